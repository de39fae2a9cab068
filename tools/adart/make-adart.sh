#!/usr/bin/env bash
# Renders the house ads' pictures from the game's own models: runs the game's `adart` scene (every catalogue
# item alone before the camera in turn, in the showroom's light), saves the frame that ends each item's turn,
# and writes it as content/adart/ICON.png (ICON: the item's `icon` in the catalogue). Needs a display, or
# xvfb-run when there is none. Re-run after adding or changing an item.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
OUT="$ROOT/content/adart"
SIZE=320
EVERY=20
T="$(mktemp -d)"
trap 'rm -rf "$T"' EXIT

dotnet build "$ROOT/src/Vorrel.Desktop" -v q -nologo >/dev/null
GAME="$ROOT/src/Vorrel.Desktop/bin/Debug/net10.0/vorrel"
RUN=()
if [[ -z "${DISPLAY:-}" ]]; then RUN=(xvfb-run -a -s "-screen 0 1024x768x24"); fi
ALSOFT_DRIVERS=null "${RUN[@]}" "$GAME" --data-dir "$T/data" --scene adart --size "${SIZE}x${SIZE}" --frames 4000 \
    --shots-every "$EVERY" --shots-dir "$T/shots" >/dev/null 2>&1

mkdir -p "$OUT"
rm -f "$OUT"/*.png
count=0
while read -r index icon; do
    frame=$(printf '%s/shots/frame-%06d.png' "$T" $(((index + 1) * EVERY)))
    [[ -f "$frame" ]] || { echo "no picture for $icon (frame $frame)" >&2; exit 1; }
    cp "$frame" "$OUT/$icon.png"
    count=$((count + 1))
done < <(sed -n 's/.*Ad art \([0-9]*\) \(.*\)$/\1 \2/p' "$T/data/vorrel.log")
((count > 0)) || { echo "the adart scene named no items" >&2; exit 1; }
echo "$count pictures in content/adart/"
