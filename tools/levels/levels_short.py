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
    return start().runway(220)


# --- Green: the controls -------------------------------------------------------------------------------------

# 1. Hold to drive: long soft rolls, gems along the ground; nothing to fear.
c = start()
c.roll(60, 3, gems=1).roll(50, 0.5).roll(60, 5, gems=1).checkpoint().roll(50, 2).roll(60, 6, gems=1)
c.flat(30, gems=3).roll(60, 3)
add("short_01", "Green", c.finish(15))

# 2. Let go in the air: two hops, a wooden kicker and a first bank, gems on the line a released car flies.
c = start()
c.flat(10).jump(run=30, rise=2, gap=8, drop=2, lip=0.35, gems=3).flat(30, gems=2)
c.checkpoint().jump(run=30, rise=3, gap=10, drop=2.5, lip=0.4, gems=3).flat(20).ob("ramp.wood")
c.bank(height=3, land=26, drop=4).flat(20, gems=2)
add("short_02", "Green", c.finish(15))

# 3. Light taps on climbs: three steep pulls with flat rests; held flat out the nose rears up.
c = boosted()
c.climb(30, 14, rests=1, gems=1).flat(25, gems=2).roll(45, -8)
c.checkpoint().climb(36, 18, rests=1, gems=1).flat(20, gems=2).roll(50, -12)
c.climb(30, 16, gems=1).flat(20, gems=2).roll(50, -10)
add("short_03", "Green", c.finish(15))

# 4. A bridge: short plank bridges over a gully between green banks.
c = boosted()
c.ob("bridge.short").bank(height=3.5, land=28, drop=5).checkpoint().ob("bridge.short")
c.bank(height=4, land=30, drop=6)
add("short_04", "Green", c.finish(15))

# --- Beach: water and dunes ----------------------------------------------------------------------------------------

# 5. Floating stones: a pool to drive across, dunes with steep lee sides either side.
c = boosted()
c.bank(height=3.5, land=28, drop=5).ob("water.rocks").checkpoint()
c.bank(height=4, land=30, drop=6)
add("short_05", "Beach", c.finish(15), trees=6)

# 6. Floating logs: the lagoon's logs roll under the wheels; dunes to fly off.
c = boosted()
c.bank(height=3.5, land=28, drop=5).ob("water.logs").checkpoint()
c.bank(height=4, land=30, drop=6)
add("short_06", "Beach", c.finish(15), trees=6)

# 7. The waterfall pools and the dunes between them.
c = boosted()
c.ob("water.fall").bank(height=4, land=30, drop=6).checkpoint()
c.ob("water.fall").bank(height=3.5, land=26, drop=4)
add("short_07", "Beach", c.finish(15), trees=6)

# 8. The whole beach: dunes and a pool.
c = boosted()
c.bank(height=4, land=30, drop=6).ob("water.rocks").checkpoint()
c.bank(height=4.5, land=32, drop=6)
add("short_08", "Beach", c.finish(15), trees=6)

# --- Snow: ramps ---------------------------------------------------------------------------------------------------

# 9. Ski ramps: banks into long downhill landings; let go in the air and land nose-down.
c = boosted()
c.roll(50, 10, gems=1).bank(height=4.5, land=40, drop=10).ob("jump.kicker").checkpoint()
c.roll(40, 8).bank(height=4.5, land=40, drop=10)
add("short_09", "Snow", c.finish(15), trees=14)

# 10. Slush: a mud field between the ramps.
c = boosted()
c.roll(50, 9, gems=1).bank(height=4.5, land=40, drop=10).ob("mud").checkpoint()
c.bank(height=4.5, land=40, drop=10)
add("short_10", "Snow", c.finish(15), trees=14)

# 11. The bridge that breaks: over the ravine in one go, then the big ramps.
c = boosted()
c.ob("bridge.breaking").roll(35, 7, gems=1).bank(height=4.5, land=40, drop=10).checkpoint()
c.ob("bridge.breaking").bank(height=5, land=45, drop=12)
add("short_11", "Snow", c.finish(15), trees=14)

# 12. The snow run: ramps, a breaking bridge, slush and the kicker.
c = boosted()
c.roll(50, 10).bank(height=4.5, land=40, drop=10).ob("bridge.breaking").checkpoint()
c.ob("jump.kicker").bank(height=5, land=45, drop=12)
add("short_12", "Snow", c.finish(15), trees=14)

# --- Lava: gaps ----------------------------------------------------------------------------------------------------

# 13. Lava gaps: banks that throw the car over trenches, then the big gap jump.
c = boosted()
c.bank(height=4, land=28, drop=4, pit=6).checkpoint()
c.ob("jump.gap").bank(height=4.5, land=30, drop=5, pit=7)
add("short_13", "Lava", c.finish(15), trees=5)

# 14. Falling boulders on the volcano's flank, then two gaps.
c = boosted()
c.ob("rocks.fall").bank(height=4, land=28, drop=5, pit=6).checkpoint()
c.bank(height=4, land=28, drop=4, pit=7)
add("short_14", "Lava", c.finish(15), trees=5)

# 15. Crate steps up the cone, gaps at the top.
c = boosted()
c.ob("steps.crates").checkpoint().bank(height=4.5, land=30, drop=5, pit=7)
add("short_15", "Lava", c.finish(15), trees=5)

# 16. The lava run: gaps, boulders, the gap jump and a climb.
c = boosted()
c.bank(height=4, land=28, drop=4, pit=6).ob("rocks.fall").checkpoint()
c.flat(30).ob("jump.gap").bank(height=4.5, land=30, drop=6, pit=7)
add("short_16", "Lava", c.finish(15), trees=5)

# --- Mars: craters -------------------------------------------------------------------------------------------------

# 17. Craters: small ones to bounce across, big rims that throw the car over their bowls.
c = boosted()
c.craters(3, gems=True).bank(height=3.5, land=28, drop=2, pit=5).checkpoint()
c.craters(3).bank(height=4, land=28, drop=2, pit=5)
add("short_17", "Mars", c.finish(15), trees=3)

# 18. The rock garden among the craters.
c = boosted()
c.craters(3, gems=True).ob("rocks.garden").bank(height=4, land=28, drop=2, pit=5).checkpoint()
c.ob("rocks.garden").bank(height=4, land=28, drop=3, pit=6)
add("short_18", "Mars", c.finish(15), trees=3)

# 19. The trap: a plank crossing that is not what it seems; crater rims around it.
c = boosted()
c.bank(height=4, land=28, drop=2, pit=5).ob("trap").checkpoint().craters(3, gems=True)
c.bank(height=4, land=28, drop=3, pit=6).ob("trap")
add("short_19", "Mars", c.finish(15), trees=3)

# 20. The Mars run: craters, the garden, the trap and a crater wall to climb.
c = boosted()
c.craters(3).bank(height=4, land=28, drop=2, pit=5).ob("rocks.garden").ob("trap").checkpoint()
c.bank(height=4.5, land=30, drop=4, pit=6)
add("short_20", "Mars", c.finish(15), trees=3)

# --- Rocky sea: stacks ---------------------------------------------------------------------------------------------

# 21. A sea stack: up onto it, over the cleft, down by the bridge.
c = boosted()
c.stacks(1, top=9, width=24).bank(height=4, land=28, drop=6, pit=7).checkpoint().ob("bridge.medium")
add("short_21", "RockySea", c.finish(15), trees=8)

# 22. The long bridge between two headlands.
c = boosted()
c.stacks(1, top=9, width=24).bank(height=4, land=30, drop=8, pit=9).checkpoint().ob("bridge.long")
add("short_22", "RockySea", c.finish(15), trees=8)

# 23. Tide pools: a cleft to fly, a pool of floating stones, rock steps up the cliff.
c = boosted()
c.bank(height=4, land=30, drop=7, pit=8).ob("water.rocks").checkpoint().ob("steps.up")
c.bank(height=4, land=30, drop=6, pit=8)
add("short_23", "RockySea", c.finish(15), trees=8)

# 24. The coast run: a stack, a cleft, both kinds of bridge.
c = boosted()
c.stacks(1, top=10, width=22).bank(height=4, land=30, drop=8, pit=9).checkpoint().ob("bridge.medium")
c.ob("bridge.short")
add("short_24", "RockySea", c.finish(15), trees=8)

# --- Forest: logs --------------------------------------------------------------------------------------------------

# 25. Logs on the forest track, earth banks heaped against trunks, the log bridge over the brook.
c = boosted()
c.logs(3).bank(height=4, land=28, drop=5).ob("bridge.logs").checkpoint()
c.logs(3, gems=True).bank(height=4, land=28, drop=5)
add("short_25", "Forest", c.finish(15), trees=18)

# 26. The log pond: floating logs, then banks over the roots.
c = boosted()
c.bank(height=4, land=28, drop=5).ob("water.logs").checkpoint()
add("short_26", "Forest", c.finish(15), trees=18)

# 27. Muddy climbs: a bog, then steep forest climbs to tap up and a bank off the ridge.
c = boosted()
c.ob("mud").checkpoint().climb(24, 12, gems=1).flat(20).bank(height=4, land=30, drop=8)
c.bank(height=4, land=30, drop=6)
add("short_27", "Forest", c.finish(15), trees=18)

# 28. The forest run: logs, an earth bank and the log pond.
c = boosted()
c.logs(3).bank(height=4, land=28, drop=5).checkpoint().ob("water.logs")
add("short_28", "Forest", c.finish(15), trees=18)
