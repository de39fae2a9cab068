#!/usr/bin/env python3
"""Races shipped levels headless with the careful autopilot and with the full-throttle driver and prints a table.

Usage: python3 tools/levels/measure.py [--jobs N] [--seed N] [--release] [LEVEL ...]
LEVEL is short:N, long:N or capture:N (or short, long, capture for a whole list); none races every list.
Each race runs in its own `vorrel --headless --autoplay --races 1` process with a fresh data folder.
Build first (dotnet build, or -c Release with --release).
"""
import argparse
import concurrent.futures
import json
import os
import subprocess
import sys
import tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))


def catalogue():
    with open(os.path.join(ROOT, "content", "catalogue.json"), encoding="utf-8") as f:
        data = json.load(f)
    return {"short": data["shortLevels"], "long": data["LongLevels"], "capture": data["captureLevels"]}


def race(exe, level, full, seed):
    with tempfile.TemporaryDirectory(prefix="vorrel-measure-") as tmp:
        report = os.path.join(tmp, "report.json")
        args = ["dotnet", exe, "--headless", "--autoplay", "--races", "1", "--ads", "never", "--data-dir", tmp,
                "--seed", str(seed), "--level", level, "--report", report]
        if full:
            args.append("--full-throttle")
        env = dict(os.environ, ALSOFT_DRIVERS="null", DOTNET_CLI_TELEMETRY_OPTOUT="1")
        subprocess.run(args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, env=env, timeout=600)
        try:
            with open(report, encoding="utf-8") as f:
                r = json.load(f)["races"][0]
        except (OSError, ValueError, KeyError, IndexError):
            return {"result": "no report", "raceSeconds": 0.0, "coins": 0}
        return r


def main():
    p = argparse.ArgumentParser()
    p.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    p.add_argument("--seed", type=int, default=1)
    p.add_argument("--release", action="store_true")
    p.add_argument("--careful-only", action="store_true")
    p.add_argument("levels", nargs="*")
    a = p.parse_args()
    lists = catalogue()
    wanted = []
    for item in a.levels or ["short", "long", "capture"]:
        if item in lists:
            wanted += [f"{item}:{i + 1}" for i in range(len(lists[item]))]
        else:
            wanted.append(item)
    config = "Release" if a.release else "Debug"
    exe = os.path.join(ROOT, "src", "Vorrel.Desktop", "bin", config, "net10.0", "vorrel.dll")
    modes = [False] if a.careful_only else [False, True]
    with concurrent.futures.ThreadPoolExecutor(a.jobs) as pool:
        jobs = {(lv, full): pool.submit(race, exe, lv, full, a.seed) for lv in wanted for full in modes}
        print(f"{'level':<11} {'name':<12} {'careful':>14} {'full throttle':>16} {'ratio':>6}  coins")
        for lv in wanted:
            kind, n = lv.split(":")
            name = lists[kind][int(n) - 1] if int(n) <= len(lists.get(kind, [])) else "?"
            c = jobs[(lv, False)].result()
            f = jobs[(lv, True)].result() if not a.careful_only else None

            def show(r):
                return f"{r['raceSeconds']:6.1f} {r['result'][:6]:>6}"
            ratio = ""
            if f is not None and c["result"] == "won" and f["result"] == "won" and c["raceSeconds"] > 0:
                ratio = f"{f['raceSeconds'] / c['raceSeconds']:.2f}"
            elif f is not None and f["result"] != "won":
                ratio = "fails"
            print(f"{lv:<11} {name:<12} {show(c):>14} {show(f) if f else '':>16} {ratio:>6}  {c.get('coins', 0)}", flush=True)


if __name__ == "__main__":
    sys.exit(main())
