"""The long list: 40 levels of 45-90 s. Like the short list, the theme advances every four levels won, so the
levels come in fours of one theme (Green, Beach, Snow, Lava, Mars, rocky sea, Forest, then Green, Beach, Snow
again). The first twelve teach (the controls, then one obstacle kind at a time) and are the onboarding levels
the list skips when it wraps around; the rest combine.

Each level is a chain of theme pieces, ~150-250 m each, with the level's obstacle patterns between them.
"""
from sketch import Course

LEVELS = []


def add(name, theme, course, trees=11):
    LEVELS.append((name, theme, course, trees))


# --- theme pieces: a hardness h from 0 (gentle) to 2 (hard) scales heights and gaps -----------------------------

# Every piece ends in a bank (the challenge of this car: a throttle held in its flight turns the car over);
# the rest of the piece gives the theme its ground.

def green(c, h=1):
    c.roll(30, 2, gems=1)
    if h:
        c.bank(height=4 + 0.5 * h, land=30, drop=6 + h)
    else:
        c.bumps(1, 16, 1.3, gems=True)


def green_hops(c, h=1):
    c.jump(run=25, rise=2 + h, gap=8 + 2 * h, drop=2, lip=0.35 + 0.05 * h, gems=3)
    c.bank(height=4 + 0.5 * h, land=28, drop=5 + h)


def green_climbs(c, h=1):
    c.climb(28, 12 + 2 * h, rests=1, gems=1).flat(15, gems=2).roll(40, -9 - h)
    if h:
        c.bank(height=4 + 0.5 * h, land=30, drop=6)


def beach(c, h=1):
    # A dune's steep lee side throws the car into the air.
    c.bumps(1, 14, 1.4, gems=True).bank(height=4 + 0.5 * h, land=28, drop=4 + h)


def beach_jump(c, h=1):
    c.bank(height=4 + 0.5 * h, land=30, drop=5)


def snow(c, h=1):
    # A ski jump: a bank into a long downhill landing.
    c.roll(30, 6, gems=1).bank(height=4 + 0.5 * h, land=35 + 5 * h, drop=8 + 2 * h)


def snow_bumps(c, h=1):
    c.bumps(1, 16, 1.4, gems=True).bank(height=4.5, land=40, drop=10)


def lava(c, h=1):
    # Banks that throw the car over trenches of lava.
    c.bank(height=4 + 0.5 * h, land=28, drop=4, pit=4)
    if h:
        c.bank(height=4.5, land=30, drop=5, pit=4)


def lava_jump(c, h=1):
    c.climb(24, 10 + h, gems=1).flat(15).bank(height=4.5 + 0.5 * h, land=30, drop=6, pit=4)


def mars(c, h=1):
    # Small craters to bounce across, then a big one's rim that throws the car over its bowl.
    c.craters(1 + (h > 1), gems=True).bank(height=4 + 0.5 * h, land=28, drop=2, pit=3)


def mars_ridge(c, h=1):
    # A crater wall to tap up; its crest throws a fast car, so a long flat top follows.
    c.roll(25, -5).climb(24, 10 + h, gems=1).flat(25, gems=2).bank(height=4.5, land=30, drop=8 + h, pit=4)


def rocky(c, h=1):
    # A sea stack to climb onto, clefts to fly over.
    if h == 0:
        c.stacks(1, top=8, width=20)
    c.bank(height=4.5, land=30, drop=8, pit=4)
    if h:
        c.bank(height=4.5, land=30, drop=6, pit=4)


def forest(c, h=1):
    # A bank of earth heaped against a fallen trunk.
    c.roll(30, 2, gems=1).bank(height=4 + 0.5 * h, land=28, drop=5)


def forest_bumps(c, h=1):
    c.bumps(1, 14, 1.4, gems=True).bank(height=4.5, land=30, drop=6)


def course(*steps):
    """A course from pieces and pattern names, a checkpoint at each "cp"."""
    c = Course()
    # The boost gem is one of the first three: all three here, then the runway to ride it on.
    c.flat(15, gems=3).runway(180)
    for step in steps:
        if step == "cp":
            c.checkpoint()
        elif isinstance(step, str):
            c.ob(step)
        else:
            fn, h = step if isinstance(step, tuple) else (step, 1)
            fn(c, h)
    return c.finish()


# --- Green: the controls, then the first bridges ---------------------------------------------------------------
add("long_01", "Green", course((green, 0), (green, 0), (green, 0), (green, 0), "cp", (green, 0), (green, 0), (green, 0), (green, 0)))
add("long_02", "Green", course((green, 0), (green_hops, 0), (green, 0), "cp", (green_hops, 0), "ramp.wood", (green_hops, 1), (green, 0)))
add("long_03", "Green", course((green, 0), (green_climbs, 0), (green, 0), "cp", (green_climbs, 1), (green, 0)))
add("long_04", "Green", course((green, 0), "bridge.short", (green_hops, 0), "cp", "bridge.short", (green, 0), (green, 1)))
# --- Beach: the water patterns, one at a time --------------------------------------------------------------------
add("long_05", "Beach", course((beach, 0), (beach, 0), "water.rocks", "cp", (beach, 1), (beach_jump, 0), (beach, 0), (beach, 1)), trees=6)
add("long_06", "Beach", course((beach, 0), "water.logs", (beach_jump, 0), (beach, 0), "cp", (beach, 1), "water.rocks", (beach, 1)), trees=6)
add("long_07", "Beach", course((beach, 0), "water.fall", (beach, 1), (beach_jump, 0), "cp", (beach, 0), (beach, 1), (beach_jump, 1), "water.fall", (beach, 0)), trees=6)
add("long_08", "Beach", course((beach, 1), "water.rocks", (beach_jump, 1), "cp", "bridge.logs", (beach, 1), "water.logs"), trees=6)
# --- Snow: ramps, slush, the breaking bridge ---------------------------------------------------------------------
add("long_09", "Snow", course((snow, 0), "jump.kicker", (snow, 0), "cp", (snow, 1), (snow_bumps, 0), (snow, 1)), trees=14)
add("long_10", "Snow", course((snow, 0), "mud", (snow, 1), "cp", (snow_bumps, 1), (snow, 1)), trees=14)
add("long_11", "Snow", course((snow, 1), "bridge.breaking", (snow_bumps, 0), (snow, 0), "cp", "bridge.breaking", (snow, 1), (snow_bumps, 1)), trees=14)
add("long_12", "Snow", course((snow, 1), "bridge.breaking", "jump.kicker", "cp", (snow_bumps, 1), "mud", (snow, 2)), trees=14)
# --- Lava: gaps, boulders, crates --------------------------------------------------------------------------------
add("long_13", "Lava", course((lava, 0), "jump.gap", (lava, 0), (lava_jump, 0), "cp", (lava_jump, 1), (lava, 1), (lava_jump, 1)), trees=5)
add("long_14", "Lava", course((lava, 1), "rocks.fall", (lava_jump, 1), "cp", "rocks.fall", (lava, 1), (lava_jump, 1)), trees=5)
add("long_15", "Lava", course((lava, 1), "steps.crates", (lava, 1), "cp", (lava_jump, 1), (lava, 2)), trees=5)
add("long_16", "Lava", course((lava, 1), "rocks.fall", "jump.gap", "cp", (lava_jump, 2), "steps.crates", (lava, 2)), trees=5)
# --- Mars: craters, the rock garden, the trap ---------------------------------------------------------------------
add("long_17", "Mars", course((mars, 0), "dip", "cp", (mars_ridge, 1), (mars, 1)), trees=3)
add("long_18", "Mars", course((mars, 1), "rocks.garden", "cp", (mars_ridge, 1), "rocks.garden", (mars, 1)), trees=3)
add("long_19", "Mars", course((mars, 1), "trap", (mars_ridge, 1), "cp", "trap", (mars, 2)), trees=3)
add("long_20", "Mars", course((mars, 1), "rocks.garden", (mars_ridge, 2), "cp", "trap", (snow, 1), (mars, 2)), trees=3)
# --- Rocky sea: stacks and the long bridges ----------------------------------------------------------------------
add("long_21", "RockySea", course((rocky, 0), "bridge.medium", "cp", (rocky, 1), (green, 1)), trees=8)
add("long_22", "RockySea", course((rocky, 1), "bridge.long", "cp", (rocky, 1), "bridge.medium"), trees=8)
add("long_23", "RockySea", course((rocky, 1), "steps.up", "water.rocks", "cp", (rocky, 2), (beach, 1)), trees=8)
add("long_24", "RockySea", course((rocky, 1), "bridge.medium", (rocky, 2), "cp", "bridge.long", (rocky, 2)), trees=8)
# --- Forest: logs --------------------------------------------------------------------------------------------------
add("long_25", "Forest", course((forest, 0), "bridge.logs", "cp", (forest, 1), (forest_bumps, 1)), trees=18)
add("long_26", "Forest", course((forest, 1), "water.logs", "cp", (forest_bumps, 1), "bridge.logs", (forest, 1)), trees=18)
add("long_27", "Forest", course((forest, 1), "mud", "cp", (green_climbs, 2), (forest_bumps, 1)), trees=18)
add("long_28", "Forest", course((forest, 2), "water.logs", "cp", (forest_bumps, 2), "mud"), trees=18)
# --- Green again: everything the player has met ---------------------------------------------------------------------
add("long_29", "Green", course((green, 2), "bridge.medium", (green_hops, 2), "cp", "water.rocks", (green_climbs, 2)))
add("long_30", "Green", course((green_hops, 2), "trap", (green, 2), "cp", "steps.crates", (forest_bumps, 2)))
add("long_31", "Green", course((green, 2), "jump.gap", (green_climbs, 2), "cp", "bridge.breaking", (green_hops, 2), "rocks.fall"))
add("long_32", "Green", course((green_climbs, 2), "bridge.long", (green_hops, 2), "cp", "mud", (green, 2), "jump.kicker"))
# --- Beach again: the rough coast ------------------------------------------------------------------------------------
add("long_33", "Beach", course((beach, 2), "water.logs", (beach_jump, 2), "cp", "bridge.medium", (beach, 2), "water.fall"), trees=6)
add("long_34", "Beach", course((beach_jump, 2), "water.rocks", (lava, 1), "cp", "trap", (beach, 2), "bridge.logs", (beach_jump, 2), (snow, 1)), trees=6)
add("long_35", "Beach", course((beach, 2), "rocks.garden", (beach_jump, 2), "cp", "water.logs", (snow_bumps, 1), (beach_jump, 2)), trees=6)
add("long_36", "Beach", course((beach_jump, 2), "water.fall", (rocky, 1), "cp", "water.rocks", (beach, 2), (beach_jump, 1)), trees=6)
# --- Snow again: the big mountain -------------------------------------------------------------------------------------
add("long_37", "Snow", course((snow, 2), "bridge.breaking", (snow_bumps, 2), "cp", "steps.crates", (snow, 2)), trees=14)
add("long_38", "Snow", course((snow_bumps, 2), "jump.kicker", (lava_jump, 2), "cp", "mud", (snow, 2), "bridge.long"), trees=14)
add("long_39", "Snow", course((snow, 2), "rocks.fall", (snow_bumps, 2), "cp", "trap", (mars, 2), "jump.kicker"), trees=14)
# The last level, and the one the list ends on when it wraps: the mountain's big ramps, one after the other.
add("long_40", "Snow", course((snow, 2), "bridge.breaking", (snow_bumps, 2), "cp", (snow, 2), "jump.kicker", (snow, 1)), trees=14)
