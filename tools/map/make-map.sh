#!/usr/bin/env bash
# Restores the world atlas from the npm registry into a temporary folder and redraws the tournament map.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
(cd "$tmp" && npm pack --silent world-atlas@2.0.2 >/dev/null && tar xzf world-atlas-2.0.2.tgz)
dotnet run --project "$here/Vorrel.MapTool" -- "$tmp/package" "$root"
