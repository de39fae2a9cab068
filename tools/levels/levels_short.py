"""The short list: 28 levels of 20-40 s, four per theme in the order a new player meets the themes (the theme
advances every four levels won). The first three teach the controls, the next ones bring one obstacle kind each,
later ones mix them; each theme has its own ground: beach dunes and water, snow ramps, lava gaps, Mars craters,
rocky sea stacks, forest logs.

From the third level on, one of the first three gems is a 6-second boost: every level opens with a runway of
soft rolls to ride it on. The challenges after it are banks (steep kickers that throw the car high: let go in the
air or land on the roof), climbs to tap up and the obstacle patterns."""
from sketch import Course

LEVELS = []


def add(name, theme, course, trees=11):
    LEVELS.append((name, theme, course, trees))


def start():
    c = Course()
    # Three gems at once: the boost gem is one of the first three, picked up here.
    c.flat(15, gems=3)
    return c


def boosted():
    """The start of a level raced with the boost: a runway to ride it on."""
    return start().runway(120)


# --- Green: the controls -------------------------------------------------------------------------------------

# 1. Hold to drive: long soft rolls, gems along the ground; nothing to fear.
c = start()
c.roll(60, 3, gems=1).roll(50, 0.5).roll(60, 5, gems=1).checkpoint().roll(50, 2).roll(60, 6, gems=1)
c.flat(30, gems=3)
add("short_01", "Green", c.finish(15))

# 2. Let go in the air: a hop, the wooden kicker and a first bank, gems on the line a released car flies.
c = start()
c.flat(10).jump(run=30, rise=2, gap=8, drop=2, lip=0.35, gems=3).flat(15, gems=2)
c.checkpoint().ob("ramp.wood").bank()
add("short_02", "Green", c.finish(15))

# 3. Light taps on climbs: two steep pulls with flat rests; held flat out the nose rears up.
c = boosted()
c.climb(30, 14, rests=1, gems=1).flat(20, gems=2).roll(40, -8)
c.checkpoint().climb(36, 18, rests=1, gems=1).flat(20, gems=2).roll(50, -12)
add("short_03", "Green", c.finish(15))

# Patterns without a kicker of their own: one of them can take the boost's speed right after a short runway.
CALM = {"bridge.short", "bridge.logs", "bridge.breaking", "water.fall", "rocks.fall", "rocks.garden", "trap",
        "steps.crates", "jump.gap"}

FLAVOUR = {
    "Green": lambda c: c.roll(30, 2, gems=1),
    "Beach": lambda c: c.bumps(1, 14, 1.4, gems=True),
    "Snow": lambda c: c.roll(30, 6, gems=1),
    "Lava": lambda c: c.pit(8, 4, gems=2),
    "Mars": lambda c: c.craters(1, gems=True),
    "RockySea": lambda c: c.stacks(1, top=7, width=18),
    "Forest": lambda c: c.roll(30, 2, gems=1),
}


def short(name, theme, patterns, banks=2, trees=11):
    """A short level: the boost's runway (short when a calm pattern takes the boost), the theme's ground, banks
    and the level's patterns, a checkpoint half-way."""
    c = start()
    first, rest = patterns[0], patterns[1:]
    if first in CALM:
        c.runway(60).ob(first)
    else:
        c.runway(110).ob(first)
    FLAVOUR[theme](c)
    c.bank().checkpoint()
    for p in rest:
        c.ob(p)
    for _ in range(banks - 1):
        c.bank()
    add(name, theme, c.finish(15), trees)


# 4. A bridge: short plank bridges over a gully between green banks.
short("short_04", "Green", ["bridge.short", "bridge.short"])
# --- Beach: water and dunes ----------------------------------------------------------------------------------------
# 5. Floating stones: a pool to drive across, dunes with steep lee sides.
short("short_05", "Beach", ["water.rocks"], banks=1, trees=6)
# 6. Floating logs: the lagoon's logs roll under the wheels.
short("short_06", "Beach", ["water.logs"], banks=1, trees=6)
# 7. The waterfall pools and the dunes between them.
short("short_07", "Beach", ["water.fall", "water.fall"], trees=6)
# 8. The whole beach: the log pier and a pool.
short("short_08", "Beach", ["bridge.logs", "water.rocks"], banks=1, trees=6)
# --- Snow: ramps ---------------------------------------------------------------------------------------------------
# 9. Ski ramps and the kicker: let go in the air and land nose-down.
short("short_09", "Snow", ["jump.kicker"], banks=2, trees=14)
# 10. Slush: a mud field between the ramps.
short("short_10", "Snow", ["mud"], banks=1, trees=14)
# 11. The bridge that breaks: over the ravine in one go, then the big ramps.
short("short_11", "Snow", ["bridge.breaking", "bridge.breaking"], banks=2, trees=14)
# 12. The snow run: a breaking bridge, the ramps, the kicker.
short("short_12", "Snow", ["bridge.breaking", "jump.kicker"], trees=14)
# --- Lava: gaps ----------------------------------------------------------------------------------------------------
# 13. Lava gaps: a trench and the big gap jump between the banks.
short("short_13", "Lava", ["jump.gap"], banks=2, trees=5)
# 14. Falling boulders on the volcano's flank.
short("short_14", "Lava", ["rocks.fall"], banks=2, trees=5)
# 15. Crate steps up the cone.
short("short_15", "Lava", ["steps.crates"], banks=2, trees=5)
# 16. The lava run: boulders, the gap jump, the banks.
short("short_16", "Lava", ["rocks.fall", "jump.gap"], banks=1, trees=5)
# --- Mars: craters -------------------------------------------------------------------------------------------------
# 17. Craters and the dip of a dry riverbed.
short("short_17", "Mars", ["dip"], banks=2, trees=3)
# 18. The rock garden among the craters.
short("short_18", "Mars", ["rocks.garden", "rocks.garden"], banks=2, trees=3)
# 19. The trap: a plank crossing that is not what it seems.
short("short_19", "Mars", ["trap", "dip"], trees=3)
# 20. The Mars run: the garden, the trap and the ridge's steps.
short("short_20", "Mars", ["rocks.garden", "steps.up"], trees=3)
# --- Rocky sea: stacks ---------------------------------------------------------------------------------------------
# 21. A sea stack and the bridge over the inlet.
short("short_21", "RockySea", ["bridge.medium"], banks=1, trees=8)
# 22. The long bridge between two headlands.
short("short_22", "RockySea", ["bridge.long"], banks=1, trees=8)
# 23. Rock steps up the cliff.
short("short_23", "RockySea", ["steps.up"], trees=8)
# 24. The coast run: the gem arc over the cove, the bridge.
short("short_24", "RockySea", ["gem.arc", "bridge.medium"], banks=1, trees=8)
# --- Forest: logs --------------------------------------------------------------------------------------------------
# 25. Logs on the forest track, earth banks, the log bridge over the brook.
short("short_25", "Forest", ["bridge.logs"], banks=2, trees=18)
# 26. The log pond.
short("short_26", "Forest", ["water.logs"], banks=1, trees=18)
# 27. The bog.
short("short_27", "Forest", ["mud"], banks=1, trees=18)
# 28. The forest run: the log bridge, the pond, the plank ramp.
short("short_28", "Forest", ["bridge.logs", "ramp.wood"], banks=1, trees=18)
