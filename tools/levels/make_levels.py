#!/usr/bin/env python3
"""Writes content/levels/*.json and the catalogue's level lists from the course sketches.

The hand-made lists are sketched in levels_short.py, levels_long.py and levels_capture.py with the course language
of sketch.py (world metres: rolls, climbs, jumps, craters, stacks, logs, the game's obstacle patterns, gems and
checkpoints); the tournament nations' courses are below. Re-run after editing a sketch:
    python3 tools/levels/make_levels.py
then race them: dotnet run --project tools/levels/trials (see tools/levels/README.md).
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import sketch  # noqa: E402
import levels_capture  # noqa: E402
import levels_long  # noqa: E402
import levels_short  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels")
CATALOGUE = os.path.join(os.path.dirname(__file__), "..", "..", "content", "catalogue.json")


def key(x, y, slope_in=0.0, slope_out=None):
    return (x, y, slope_in, slope_in if slope_out is None else slope_out)


PATTERNS = sketch.PATTERNS


def ob(name):
    """An obstacle pattern laid after the previous key: the course after it moves on by the pattern's length."""
    return ("obstacle", name)


def splice(keys, gems, checkpoints):
    """Turns obstacle markers into flat anchor keys and shifts what follows by each pattern's length and rise."""
    out, obstacles = [], []
    dx = dy = 0.0
    shifts = []  # (sketch x of the marker, dx, dy after it)
    last = None
    for k in keys:
        if k[0] == "obstacle":
            x, y = last[0], last[1]
            length, rise = PATTERNS[k[1]]
            # The anchor is a flat key; the pattern's end key continues the course.
            out[-1] = (x, y, 0.0, 0.0)
            obstacles.append((k[1], x))
            out.append((x + length, y + rise, 0.0, 0.0))
            shifts.append((last[4], dx + length, dy + rise))
            dx += length
            dy += rise
            last = (x + length, y + rise, 0.0, 0.0, last[4])
            continue
        x, y, si, so = k
        last = (x + dx, y + dy, si, so, x)
        out.append(last[:4])

    def moved(x):
        sx, sy = 0.0, 0.0
        for at, ddx, ddy in shifts:
            if x > at:
                sx, sy = ddx, ddy
        return x + sx, sy

    gems = [(moved(x)[0], h) for x, h in gems]
    checkpoints = [moved(x)[0] for x in checkpoints]
    return out, obstacles, gems, checkpoints


def level(name, keys, gems=(), checkpoints=(), trees_per_100m=11, theme="Green", kind="Classic"):
    keys, obstacles, gems, checkpoints = splice(keys, gems, checkpoints)
    length = keys[-1][0]
    top = max(k[1] for k in keys)
    # The ceiling box starts at 1.25 y-scales over the course: keep the highest ground at one y-scale or less and
    # at least 12 m under the ceiling, room for a jump.
    y_scale = float(max(10, math.ceil(top), math.ceil((top + 12.0) / 1.25)))
    t_per_x = 1.0 / length
    curve = []
    for x, y, si, so in keys:
        curve.append({
            "time": round(x * t_per_x, 6),
            "value": round(y / y_scale, 6),
            "inTangent": round(si * length / y_scale, 4),
            "outTangent": round(so * length / y_scale, 4),
        })
    data = {
        "levelType": kind,
        "enviroType": theme,
        "generated": False,
        "curve": curve,
        "xOffset": 0.0,
        "xScale": float(length),
        "yOffset": 0.0,
        "yScale": y_scale,
        "subdivisions": int(round(length / 1.1)),
        "trees": int(round(length / 100.0 * trees_per_100m)),
        "checkpoints": [round(x * t_per_x, 4) for x in checkpoints],
        "gems": [[round(x * t_per_x, 4), float(h)] for x, h in gems],
        "obstacles": [{"pattern": p, "time": round(x * t_per_x, 6)} for p, x in obstacles],
        "finish": 0.99,
    }
    with open(os.path.join(OUT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2)
        f.write("\n")


def random_template():
    data = {
        "levelType": "Classic",
        "enviroType": "Green",
        "generated": True,
        "curve": [],
        "xOffset": 0.0,
        "xScale": 900.0,
        "yOffset": 0.0,
        "yScale": 60.0,
        "subdivisions": 500,
        "trees": 100,
        "checkpoints": [],
        "gems": [],
        "obstacles": [],
        "finish": 0.99,
    }
    with open(os.path.join(OUT, "random.json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2)
        f.write("\n")


def row(x0, x1, step, h):
    return [(x, h) for x in range(x0, x1 + 1, step)]


def tournament_level(slug, theme, sections, trees_per_100m=11):
    """A nation's course, run once: the same sections as the long levels, authored per country."""
    x, y = 40.0, 0.0
    keys = [key(0, 0), key(40, 0)]
    gems = []
    for kind, dx, dy in sections:
        if kind == "hill":
            x += dx
            y += dy
            keys.append(key(x, y))
            gems.append((x, 2.0))
        elif kind == "rest":
            x += dx
            keys.append(key(x, y))
        elif kind == "jump":
            x += dx
            y += dy
            keys.append(key(x, y, 0.3, 0.45))
            keys.append(key(x + 3, y + 0.6, 0.2, 0.2))
            gems += [(x + 8, 4.5), (x + 14, 4.0)]
            x += 9
            y -= 5
            keys.append(key(x, y))
    x += 40
    keys.append(key(x, y))
    level("tournament_" + slug, keys, gems=gems, checkpoints=[round(x * 0.35), round(x * 0.7)],
          trees_per_100m=trees_per_100m, theme=theme, kind="Tournament")


# One course per tournament nation, its theme and ground after the country.
# France: green rolling countryside with a hop over a hedge.
tournament_level("france", "Green", [("hill", 45, 4), ("hill", 45, -3), ("hill", 50, 5), ("jump", 40, 3), ("hill", 45, -2),
                                     ("hill", 50, 6), ("rest", 20, 0), ("hill", 45, -4), ("jump", 40, 4), ("hill", 50, 3)])
# Germany: the Black Forest, long wooded climbs.
tournament_level("germany", "Forest", [("hill", 60, 9), ("rest", 20, 0), ("hill", 55, -5), ("hill", 60, 11), ("rest", 25, 0),
                                       ("jump", 45, 3), ("hill", 60, -7), ("hill", 55, 9), ("hill", 50, -4)], trees_per_100m=16)
# Japan: a volcano's flanks, steep and short.
tournament_level("japan", "Lava", [("hill", 40, 8), ("hill", 35, -6), ("hill", 40, 10), ("jump", 35, 4), ("hill", 40, 12),
                                   ("rest", 15, 0), ("hill", 40, -10), ("hill", 40, 9), ("jump", 35, 4), ("hill", 45, -6)])
# Brazil: rainforest hills and river-bank jumps.
tournament_level("brazil", "Forest", [("hill", 50, 5), ("jump", 40, 4), ("hill", 50, -4), ("hill", 45, 7), ("jump", 40, 3),
                                      ("hill", 50, -5), ("hill", 50, 6), ("jump", 40, 5), ("hill", 50, -3)], trees_per_100m=18)
# USA: red canyon country, big mesas and long jumps.
tournament_level("usa", "Mars", [("hill", 70, 14), ("rest", 35, 0), ("jump", 45, 5), ("hill", 70, -10), ("hill", 60, 12),
                                 ("rest", 30, 0), ("jump", 45, 4), ("hill", 70, -9), ("hill", 60, 6)], trees_per_100m=5)
# United Kingdom: rocky sea cliffs, choppy short rises.
tournament_level("uk", "RockySea", [("hill", 40, 4), ("hill", 35, -3), ("hill", 40, 5), ("hill", 35, -4), ("jump", 40, 3),
                                    ("hill", 40, 6), ("hill", 35, -5), ("hill", 40, 4), ("jump", 40, 3), ("hill", 45, -2)])
# Italy: Etna's slopes.
tournament_level("italy", "Lava", [("hill", 55, 10), ("hill", 45, -5), ("jump", 40, 4), ("hill", 55, 12), ("rest", 20, 0),
                                   ("hill", 50, -9), ("jump", 40, 3), ("hill", 55, 8), ("hill", 45, -4)])
# Mexico: desert plateau with mesas.
tournament_level("mexico", "Mars", [("hill", 60, 8), ("rest", 40, 0), ("hill", 50, -6), ("jump", 45, 4), ("hill", 60, 9),
                                    ("rest", 35, 0), ("hill", 50, -7), ("jump", 45, 5), ("hill", 55, 4)], trees_per_100m=4)
# Australia: the beach and the dunes behind it.
tournament_level("australia", "Beach", [("hill", 55, 4), ("hill", 50, -3), ("jump", 45, 3), ("hill", 55, 5), ("hill", 50, -4),
                                        ("rest", 30, 0), ("jump", 45, 4), ("hill", 55, 5), ("hill", 50, -3)], trees_per_100m=6)
# Canada: the snowy Rockies, long climbs and descents.
tournament_level("canada", "Snow", [("hill", 70, 13), ("rest", 25, 0), ("hill", 65, -9), ("hill", 70, 14), ("jump", 45, 4),
                                    ("hill", 65, -12), ("hill", 70, 10), ("rest", 25, 0), ("hill", 60, -6)], trees_per_100m=14)
# Egypt: long soft desert dunes.
tournament_level("egypt", "Beach", [("hill", 65, 6), ("hill", 65, -5), ("hill", 65, 7), ("jump", 45, 3), ("hill", 65, -6),
                                    ("hill", 65, 8), ("hill", 65, -7), ("jump", 45, 4), ("hill", 60, 3)], trees_per_100m=3)
# India: green terraces climbing toward the hills.
tournament_level("india", "Green", [("hill", 45, 5), ("rest", 20, 0), ("hill", 45, 5), ("rest", 20, 0), ("hill", 45, 6),
                                    ("jump", 40, 3), ("hill", 50, -8), ("hill", 45, 6), ("rest", 20, 0), ("hill", 45, -5)])
# China: karst hills, tall rounded humps.
tournament_level("china", "Green", [("hill", 40, 9), ("hill", 40, -8), ("hill", 40, 10), ("hill", 40, -9), ("jump", 40, 4),
                                    ("hill", 40, 11), ("hill", 40, -10), ("hill", 40, 9), ("jump", 40, 3), ("hill", 45, -6)], trees_per_100m=13)
# Russia: the taiga in winter, long and wide.
tournament_level("russia", "Snow", [("hill", 75, 7), ("hill", 70, -5), ("rest", 30, 0), ("hill", 75, 8), ("jump", 45, 4),
                                    ("hill", 70, -6), ("hill", 75, 9), ("rest", 30, 0), ("hill", 70, -5)], trees_per_100m=15)
# Argentina: Patagonian foothills under snow.
tournament_level("argentina", "Snow", [("hill", 55, 9), ("jump", 45, 4), ("hill", 55, -6), ("hill", 60, 11), ("rest", 25, 0),
                                       ("hill", 55, -8), ("jump", 45, 4), ("hill", 55, 7), ("hill", 50, -4)], trees_per_100m=8)
# Norway: fjord cliffs over the sea, steep drops.
tournament_level("norway", "RockySea", [("hill", 45, 11), ("hill", 40, -9), ("jump", 40, 4), ("hill", 45, 12), ("hill", 40, -10),
                                        ("rest", 20, 0), ("hill", 45, 10), ("jump", 40, 4), ("hill", 45, -8)])
random_template()


def hand_made():
    """Writes the three hand-made lists and puts their names in the catalogue, in order."""
    lists = {}
    spans = {}
    for field, module in (("shortLevels", levels_short), ("LongLevels", levels_long), ("captureLevels", levels_capture)):
        names = []
        for name, theme, course, trees in module.LEVELS:
            sketch.write_level(OUT, name, course, theme=theme, trees_per_100m=trees)
            names.append(name)
            spans[name] = course.spans
        if len(set(names)) != len(names):
            raise ValueError(f"{field}: a level name is used twice")
        lists[field] = names
    with open(CATALOGUE, encoding="utf-8") as f:
        catalogue = json.load(f)
    catalogue.update(lists)
    with open(CATALOGUE, "w", encoding="utf-8") as f:
        json.dump(catalogue, f, indent=2, ensure_ascii=False)
        f.write("\n")
    # LEVEL_SPANS=FILE: where each piece of each sketch lies (x ranges), to read race traces against.
    if os.environ.get("LEVEL_SPANS"):
        with open(os.environ["LEVEL_SPANS"], "w", encoding="utf-8") as f:
            json.dump(spans, f)
    # Files of levels no list names any more go.
    listed = {n for names in lists.values() for n in names}
    for file in os.listdir(OUT):
        stem = file[:-5]
        if file.endswith(".json") and stem.split("_")[0] in ("short", "long", "capture") and stem not in listed:
            os.remove(os.path.join(OUT, file))


hand_made()
