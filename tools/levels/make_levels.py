#!/usr/bin/env python3
"""Writes content/levels/*.json from the course sketches below.

A sketch is authored in world metres: ground keys (x, y) with optional slopes (rise over run) on either side of
the key, gems as (x, height above the ground), checkpoints as x. The script turns them into the level format:
course times in [0, 1], curve values in curve units (y / yScale) and tangents in value per unit time.
The finish stands at 99 % of the course. Re-run after editing a sketch: python3 tools/levels/make_levels.py
"""
import json
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels")


def key(x, y, slope_in=0.0, slope_out=None):
    return (x, y, slope_in, slope_in if slope_out is None else slope_out)


# Length and rise (world metres) of the game's obstacle patterns, as their last ground key gives them; a test
# checks the levels against the patterns the game registers.
PATTERNS = {
    "bridge.short": (15.0, 0.0), "bridge.medium": (81.5, -7.0), "bridge.long": (87.5, -7.0),
    "bridge.logs": (18.0, 0.0), "bridge.breaking": (22.5, 0.0), "water.rocks": (86.0, -7.0),
    "water.logs": (86.0, -7.0), "water.fall": (24.0, 0.0), "mud": (92.0, -6.4), "rocks.fall": (28.0, 0.0),
    "jump.gap": (47.0, -2.0), "steps.crates": (82.0, -6.28), "rocks.garden": (21.0, 0.0), "trap": (36.5, 0.0),
}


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


# 1. Gentle: hold to drive, release to coast over soft rolls.
level("short_01", [
    key(0, 0), key(40, 0), ob("bridge.short"), key(80, 3), key(115, 1), key(160, 5), key(200, 3.5), key(240, 6), key(280, 6),
], gems=row(70, 90, 10, 2.0) + row(150, 170, 10, 2.0) + [(235, 2.0)], checkpoints=[140])

# 2. A jump: a ramp with a lip, a gap to fly over, a downhill landing; then a smaller hop.
level("short_02", [
    key(0, 0), key(40, 0), key(75, 5, 0.3, 0.45), key(78, 5.6, 0.2, 0.2), key(84, 0.5), key(120, -3), key(150, -3), ob("water.rocks"),
    key(185, 1.5, 0.2, 0.3), key(188, 1.9), key(194, -1), key(230, -3), key(280, -2), key(300, -2),
], gems=[(86, 4.5), (92, 4.5), (98, 3.5), (196, 3.5), (202, 3.0)], checkpoints=[140])

# 3. A steep climb: long pulls with flat rests to catch the car.
level("short_03", [
    key(0, 0), key(40, 0), key(90, 12), key(110, 13), ob("mud"), key(160, 27), key(180, 27.5), key(230, 40), key(280, 41),
    key(320, 41),
], gems=[(65, 2.0), (100, 2.0), (135, 2.0), (170, 2.0), (205, 2.0), (255, 2.0)], checkpoints=[170])

# 4. A long descent: from a hilltop down a long slope with bumps; coast and keep the nose down.
level("short_04", [
    key(0, 40), key(40, 40), ob("bridge.medium"), key(90, 30), key(120, 28.5), key(170, 17), key(190, 16.5), key(240, 6), key(270, 4),
    key(300, 0), ob("rocks.garden"), key(340, 0),
], gems=row(60, 80, 10, 2.0) + row(140, 160, 10, 2.0) + row(210, 230, 10, 2.0) + [(320, 2.0)], checkpoints=[180])

# 5. Mixed: a roll, a climb, a jump and a run downhill to the finish.
level("short_05", [
    key(0, 0), key(40, 0), ob("bridge.logs"), key(75, 4), key(105, 2), key(150, 14), key(170, 14.5), ob("water.logs"),
    key(200, 19, 0.3, 0.4), key(203, 19.6), key(209, 14.5), key(245, 10), key(275, 12), key(320, 4), key(360, 4),
], gems=[(75, 2.0), (125, 2.0), (160, 2.0), (212, 4.5), (218, 4.0), (275, 2.0), (300, 2.0)], checkpoints=[172])


def long_level(name, sections, seed_gems=True, **kwargs):
    """Chains (dx, dy) hills with flat crests; a "jump" section builds a lip and a downhill landing."""
    x, y = 0.0, 0.0
    keys = [key(0, 0), key(40, 0)]
    gems = []
    x = 40.0
    # A long level runs its sketch twice: the second lap climbs on from where the first ended.
    for kind, dx, dy in sections + sections:
        if kind == "hill":
            x += dx
            y += dy
            keys.append(key(x, y))
            gems.append((x, 2.0))
        elif kind == "ob":
            keys.append(ob(dx))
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
    level(name, keys, gems=gems if seed_gems else (), checkpoints=[round(x * 0.5)], **kwargs)


long_level("long_01", [("ob", "bridge.medium", 0), ("hill", 50, 4), ("hill", 45, -2), ("hill", 55, 7), ("rest", 20, 0), ("ob", "water.rocks", 0), ("hill", 50, -3),
                       ("jump", 40, 4), ("hill", 45, 3), ("hill", 50, 8), ("rest", 20, 0), ("ob", "mud", 0), ("hill", 45, -4),
                       ("hill", 60, 6), ("hill", 50, -2), ("jump", 40, 5), ("hill", 60, 4)])
long_level("long_02", [("hill", 60, 10), ("rest", 20, 0), ("ob", "steps.crates", 0), ("hill", 60, 12), ("rest", 25, 0), ("ob", "bridge.breaking", 0), ("hill", 45, -6),
                       ("jump", 45, 3), ("hill", 55, 9), ("rest", 20, 0), ("ob", "water.fall", 0), ("hill", 60, 11), ("hill", 50, -8),
                       ("hill", 45, 4), ("jump", 40, 4), ("hill", 60, 6)])
long_level("long_03", [("ob", "rocks.garden", 0), ("hill", 40, 3), ("hill", 40, -3), ("hill", 40, 4), ("hill", 40, -2), ("jump", 40, 4), ("ob", "bridge.long", 0),
                       ("hill", 40, 3), ("hill", 40, -4), ("hill", 40, 5), ("ob", "jump.gap", 0), ("jump", 40, 3), ("hill", 40, -2),
                       ("hill", 40, 6), ("hill", 40, -3), ("jump", 40, 5), ("hill", 40, 4), ("hill", 50, -2)])
long_level("long_04", [("hill", 70, 14), ("rest", 30, 0), ("ob", "rocks.fall", 0), ("hill", 60, -10), ("hill", 60, 12), ("jump", 45, 4),
                       ("hill", 70, -6), ("hill", 60, 13), ("rest", 30, 0), ("ob", "water.logs", 0), ("hill", 70, -12), ("hill", 60, 8),
                       ("jump", 45, 3), ("ob", "trap", 0), ("hill", 60, -5)])
long_level("long_05", [("ob", "bridge.logs", 0), ("hill", 50, 5), ("jump", 40, 4), ("hill", 50, 6), ("hill", 45, -3), ("jump", 40, 5),
                       ("hill", 55, 8), ("rest", 20, 0), ("ob", "mud", 0), ("hill", 50, -6), ("jump", 40, 4), ("ob", "water.rocks", 0), ("hill", 60, 10),
                       ("hill", 45, -4), ("ob", "bridge.breaking", 0), ("jump", 40, 3), ("hill", 50, 5), ("hill", 60, -3), ("jump", 40, 4)])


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
