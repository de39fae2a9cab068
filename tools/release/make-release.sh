#!/usr/bin/env bash
# Builds the player's downloads: a self-contained published folder per platform, packed into artifacts/ as
# vorrel-VERSION-RID.tar.gz (Linux, macOS: keeps the executable bits) or .zip (Windows).
# Usage: tools/release/make-release.sh [RID ...]   (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
project="$root/src/Vorrel.Desktop"
out="$root/artifacts"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild "$project" -getProperty:Version)
rids=("$@")
if [ "${#rids[@]}" -eq 0 ]; then rids=(linux-x64 win-x64 osx-arm64); fi
mkdir -p "$out"
for rid in "${rids[@]}"; do
  name="vorrel-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  echo "== $name"
  # The same command as the README's, into the folder the archive is made of.
  dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$dir" -nodeReuse:false > "$out/$name.log" 2>&1 \
    || { tail -20 "$out/$name.log"; echo "make-release: publish for $rid failed (log: $out/$name.log)"; exit 1; }
  case "$rid" in
    win-*)
      archive="$out/$name.zip"
      if command -v zip > /dev/null; then
        (cd "$out" && zip -qr9 "$name.zip" "$name")
      else
        (cd "$out" && python3 -m zipfile -c "$name.zip" "$name")
      fi ;;
    *)
      archive="$out/$name.tar.gz"
      tar -C "$out" -czf "$archive" "$name" ;;
  esac
  echo "$archive: $(du -h "$archive" | cut -f1) packed, $(du -sh "$dir" | cut -f1) unpacked"
done
