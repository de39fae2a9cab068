#!/usr/bin/env bash
# The economy run: a new player's first races on the headless host, the autoplay driving and the spending
# player buying through the shop and the garage. Writes OUT/economy.json and OUT/economy.md (the table).
#   bash tools/economy/run.sh [RACES (60)] [OUT (artifacts/economy)] [SEED (1)]
set -euo pipefail
races="${1:-60}"
out="${2:-artifacts/economy}"
seed="${3:-1}"
root="$(cd "$(dirname "$0")/../.." && pwd)"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build "$root/src/Vorrel.Desktop" -v quiet -nologo >/dev/null
dotnet run --no-build --project "$root/src/Vorrel.Desktop" -- --headless --ads instant --seed "$seed" \
    --races "$races" --data-dir "$data" --report "$out/races.json" --economy "$out/economy.json" >"$out/run.log" 2>&1
sed -n '1,/^| race /p' "$out/economy.md" | head -n -1
echo "table: $out/economy.md, JSON: $out/economy.json, log: $out/run.log"
