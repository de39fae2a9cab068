#!/usr/bin/env bash
# The economy run: a new player's first races on the headless host, the autoplay driving and the spending
# player buying through the shop and the garage. Writes OUT/economy.json and OUT/economy.md (the tables).
# With several seeds, each runs in its own process into OUT/seed-N/ and a line per seed sums up the milestones.
#   bash tools/economy/run.sh [RACES (60)] [OUT (artifacts/economy)] [SEED... (1)]
set -euo pipefail
races="${1:-60}"
out="${2:-artifacts/economy}"
shift $(( $# < 2 ? $# : 2 ))
seeds=("${@:-1}")
[ ${#seeds[@]} -eq 0 ] && seeds=(1)
root="$(cd "$(dirname "$0")/../.." && pwd)"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
dotnet build "$root/src/Vorrel.Desktop" -v quiet -nologo >/dev/null

run() { # seed folder
    local data
    data="$(mktemp -d)"
    mkdir -p "$2"
    dotnet run --no-build --project "$root/src/Vorrel.Desktop" -- --headless --ads instant --seed "$1" \
        --races "$races" --data-dir "$data" --report "$2/races.json" --economy "$2/economy.json" >"$2/run.log" 2>&1 || echo "seed $1: the game failed, see $2/run.log"
    rm -rf "$data"
}

if [ ${#seeds[@]} -eq 1 ]; then
    run "${seeds[0]}" "$out"
    sed -n '1,/^| reached /p' "$out/economy.md" | head -n -1
    echo "tables: $out/economy.md, JSON: $out/economy.json, log: $out/run.log"
    exit 0
fi
for s in "${seeds[@]}"; do run "$s" "$out/seed-$s" & done
wait
/usr/bin/python3 - "$out" "${seeds[@]}" <<'PY'
import json, sys
out, seeds = sys.argv[1], sys.argv[2:]
keys = ["firstShopItem", "garage", "tournament", "firstCar", "firstCarBought", "firstUpgrade", "lastShopItem", "lastCar", "lastUpgrade"]
print("| seed | " + " | ".join(keys) + " | first tournament | coins/race | races to buy everything |")
print("|---" * (len(keys) + 4) + "|")
for s in seeds:
    try:
        r = json.load(open(f"{out}/seed-{s}/economy.json"))
    except OSError:
        print(f"| {s} | no report |")
        continue
    m = r["milestones"]
    cells = [str(m.get(k)) if m.get(k) is not None else "-" for k in keys]
    more = r["racesToBuyEverything"]
    print(f"| {s} | " + " | ".join(cells) + f" | {r['firstTournamentRace'] or '-'} | {r['coinsPerRace']:.0f} | {'-' if more is None else r['races'] + more} |")
PY
