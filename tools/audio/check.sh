#!/usr/bin/env bash
# Reports every sound of content/audio/sounds.json (format, length, peak, RMS, loop seam) and fails
# when a file is missing, peaks above -1 dBFS, or a loop jumps at its seam.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
DIR="$ROOT/content/audio"
T="$(mktemp -d)"
trap 'rm -rf "$T"' EXIT
fail=0

db() { awk -v a="$1" 'BEGIN{ if (a <= 0) print "-inf"; else printf "%.1f", 20 * log(a) / log(10) }'; }

printf '%-22s %-5s %3s %8s %8s %8s %6s %s\n' name loop ch length peakdB rmsdB KiB seam
while IFS='|' read -r name file loop; do
    path="$DIR/$file"
    if [[ ! -f "$path" ]]; then echo "missing: $file" >&2; fail=1; continue; fi
    ch=$(soxi -c "$path")
    len=$(soxi -D "$path")
    # decode once to float so the figures are those of what the game will play
    sox "$path" -e floating-point -b 32 "$T/d.wav"
    st=$(sox "$T/d.wav" -n stat 2>&1)
    peak=$(awk '/Maximum amplitude/{a=$3} /Minimum amplitude/{b=-$3} END{print (a > b) ? a : b}' <<<"$st")
    rms=$(awk '/RMS     amplitude/{print $3}' <<<"$st")
    kib=$(( $(stat -c %s "$path") / 1024 ))
    seam=-
    if [[ "$loop" == true ]]; then
        # the jump from the last sample to the first, against the largest jump inside the file
        n=$(soxi -s "$T/d.wav")
        sox "$T/d.wav" "$T/tail.wav" trim "$((n - 1))s"
        sox "$T/d.wav" "$T/head.wav" trim 0 1s
        sox "$T/tail.wav" "$T/head.wav" "$T/seam.wav"
        jump=$(sox "$T/seam.wav" -n stat 2>&1 | awk '/Maximum delta/{print $3}')
        inner=$(awk '/Maximum delta/{print $3}' <<<"$st")
        seam=$(awk -v j="$jump" -v i="$inner" 'BEGIN{printf "%.2f", j / i}')
        if awk -v s="$seam" 'BEGIN{exit !(s > 1.0)}'; then
            echo "seam jump larger than any inside: $file" >&2; fail=1
        fi
    fi
    pdb=$(db "$peak")
    if awk -v p="$peak" 'BEGIN{exit !(p > 0.891251)}'; then echo "peak above -1 dBFS: $file" >&2; fail=1; fi
    printf '%-22s %-5s %3s %8.3f %8s %8s %6s %s\n' "$name" "$loop" "$ch" "$len" "$pdb" "$(db "$rms")" "$kib" "$seam"
done < <(sed -n 's/.*"name": "\([^"]*\)", "file": "\([^"]*\)", "loop": \([a-z]*\).*/\1|\2|\3/p' "$DIR/sounds.json")

total=$(du -ck "$DIR"/*.ogg "$DIR"/*.wav | tail -1 | cut -f1)
echo "total: ${total} KiB"
exit $fail
