"""The capture list (the debug menu's third list): one showcase course per theme, for screenshots and videos of
the game; each strings together what its theme does best, with gems along every flight line."""
from levels_long import beach, beach_jump, course, forest, forest_bumps, green, green_hops, lava, lava_jump, mars, \
    mars_ridge, rocky, snow, snow_bumps  # noqa: F401

LEVELS = [
    ("capture_01", "Green", course((green_hops, 1), "bridge.medium", "cp", (green, 1), (green_hops, 2)), 11),
    ("capture_02", "Beach", course((beach, 1), "water.rocks", (beach_jump, 1), "cp", "water.fall", (beach, 1)), 6),
    ("capture_03", "Snow", course((snow, 1), "jump.kicker", "cp", (snow_bumps, 1), (snow, 2)), 14),
    ("capture_04", "Lava", course((lava, 1), "jump.gap", (lava_jump, 2), "cp", "rocks.fall", (lava, 2)), 5),
    ("capture_05", "Mars", course((mars, 1), "rocks.garden", (mars_ridge, 1), "cp", (mars, 2)), 3),
    ("capture_06", "RockySea", course((rocky, 1), "bridge.long", "cp", (rocky, 2)), 8),
    ("capture_07", "Forest", course((forest, 1), "water.logs", "cp", (forest_bumps, 1), "bridge.logs"), 18),
]
