"""The course sketch language of make_levels.py: a course is built left to right in world metres.

    c = Course()                  # 40 m of flat start
    c.roll(60, 3)                 # an eased hill (or dip) to 60 m further and 3 m higher
    c.climb(40, 14)               # a steep straight climb: tap the throttle, do not hold it
    c.jump(run=30, rise=4, gap=14, drop=3)   # run-up to a kicker lip, a pit to fly over, a downhill landing
    c.crater(60, 6)               # a bowl between two rims that launch the car
    c.pit(12, 5)                  # a trench between two kickers (a lava gap)
    c.stacks(3, top=12, width=22, gap=9)     # flat-topped sea stacks with clefts to fly over
    c.logs(4)                     # logs across the ground to bounce over
    c.ob("water.rocks")           # an obstacle pattern of the game, with its own ground
    c.flat(20, gems=3)            # flat ground with a row of gems
    c.checkpoint()                # a checkpoint here
    level("short_01", c, theme="Green")

Gems: most primitives take `gems`: on hills they sit at the crest, on jumps and craters along the flight line of
a car that takes the lip at speed (so only a good line collects them), on flats in a row over the ground.
Heights of gems are over the ground under them.
"""
import json
import math
import os

HERE = os.path.dirname(__file__)

# Length and rise (world metres) of the game's obstacle patterns, from their last ground key. Refresh after a
# change of the patterns: dotnet run --project tools/levels/trials -- patterns > tools/levels/patterns.json
with open(os.path.join(HERE, "patterns.json"), encoding="utf-8") as f:
    PATTERNS = {k: tuple(v) for k, v in json.load(f).items()}

# Speed at which the careful autopilot leaves a lip (m/s), for the gems on a flight line.
LIP_SPEED = 21.0
GRAVITY = 9.81

# The lowest bank: lower ones throw the car too briefly to ask anything of the throttle.
BANK_MIN = 5.0


def _span(fn):
    """Records the x range each piece covers, to read race traces against the sketch."""
    def outer(self, *args, **kwargs):
        x0 = self.x
        self.depth += 1
        try:
            result = fn(self, *args, **kwargs)
        finally:
            self.depth -= 1
        if self.depth == 0:
            self.spans.append((fn.__name__ if fn.__name__ != "ob" else args[0], round(x0, 1), round(self.x, 1)))
        return result
    return outer


class Course:
    def __init__(self, start=40.0):
        self.spans = []
        self.depth = 0
        # keys: [x, y, in slope, out slope]; obstacle markers: ("obstacle", name, x)
        self.keys = [[0.0, 0.0, 0.0, 0.0], [start, 0.0, 0.0, 0.0]]
        self.obstacles = []
        self.gems = []
        self.checkpoints = []
        self.x, self.y = start, 0.0
        self.detail = 1.1  # metres per terrain subdivision

    # --- ground ---------------------------------------------------------------------------------------------
    def _key(self, x, y, si=0.0, so=None):
        if x <= self.keys[-1][0] + 0.05:
            raise ValueError(f"keys must move right: {x} after {self.keys[-1][0]}")
        self.keys.append([x, y, si, si if so is None else so])
        self.x, self.y = x, y

    def _out(self, slope):
        self.keys[-1][3] = slope

    @_span
    def runway(self, length=240.0):
        """The opening stretch: one of a level's first three gems becomes a 6-second boost (from the third level
        won), ~230 m at up to 38 m/s ridden flat out whatever the player does; they get soft rolls and gems, the
        level's challenges come after (a bank or a crater field taken boosted throws any car on its back)."""
        parts = max(1, int(round(length / 50.0)))
        for i in range(parts):
            self._key(self.x + length / parts, self.y + (2.0 if i % 2 == 0 else -2.0))
            self.gems.append((self.x - 10.0, 2.2))
        return self

    @_span
    def flat(self, dx, gems=0, h=1.6):
        x0 = self.x
        self._key(self.x + dx, self.y)
        self._row(x0, self.x, gems, h)
        return self

    @_span
    def roll(self, dx, dy, gems=0):
        """An eased hill or dip: flat at both keys. Gems sit on its crest (or in its hollow)."""
        self._key(self.x + dx, self.y + dy)
        for i in range(gems):
            self.gems.append((self.x - (gems - 1) * 2.5 + i * 5.0, 2.2))
        return self

    @_span
    def bumps(self, n, dx, dy, gems=False):
        """n rolling humps of length dx and height dy: held throttle flies off the crests. A flat lead-in first:
        a car that arrives flying or fast off a slope would take the first hump nose-first."""
        self._key(self.x + 12.0, self.y)
        for i in range(n):
            self._key(self.x + dx / 2, self.y + dy)
            if gems:
                self.gems.append((self.x, 2.4))
            self._key(self.x + dx / 2, self.y - dy)
        return self

    @_span
    def climb(self, dx, dy, rests=0, gems=0):
        """A straight steep slope (dy/dx), split by `rests` short flat landings; gems on the landings."""
        parts = rests + 1
        step_x, step_y = dx / parts, dy / parts
        s = step_y / step_x
        for i in range(parts):
            self._out(s * 0.5)
            self._key(self.x + step_x, self.y + step_y, s, s * 0.3)
            if i < rests:
                x0 = self.x
                self._key(self.x + 8.0, self.y + 0.2)
                if gems:
                    self.gems.append((x0 + 4.0, 1.6))
        self._out(0.0)
        return self

    @_span
    def slope(self, dx, dy):
        """A straight slope, eased into at its foot."""
        s = dy / dx
        self._key(self.x + dx, self.y + dy, s, s)
        return self

    @_span
    def jump(self, run=30, rise=4.0, gap=12.0, drop=3.0, lip=0.45, land=30.0, depth=4.0, gems=3, speed=LIP_SPEED):
        """Run-up to a kicker lip, a pit `gap` wide and `depth` under the lip, and a downhill landing `drop`
        below the lip that runs `land` metres down to level ground. Gems follow the flight from the lip."""
        self._key(self.x + run, self.y + rise, lip * 0.6, lip * 0.6)
        x_lip, y_lip = self.x + 2.5, self.y + 2.5 * lip * 0.9
        self._key(x_lip, y_lip, lip, lip * 0.5)
        self._flight(x_lip, y_lip, math.atan(lip), gap, gems, speed)
        # The far side of the pit is a slope, not a wall: a car that falls short lands on it and drives out.
        self._key(x_lip + 0.45 * gap, y_lip - depth)
        ls = min(0.5, (drop + 2.0) / land * 1.4)
        self._key(x_lip + gap, y_lip - drop, -ls * 0.3, -ls)
        self._key(self.x + land, self.y - land * ls * 0.6, -ls * 0.6, 0.0)
        return self

    @_span
    def kicker(self, run=20, rise=2.5, lip=0.5, land=30.0, drop=6.0, gems=3, speed=LIP_SPEED):
        """A kicker into a long downhill landing (a ski jump): a long hang in the air."""
        self._key(self.x + run, self.y + rise, lip * 0.6, lip * 0.6)
        x_lip, y_lip = self.x + 2.5, self.y + 2.5 * lip * 0.9
        self._key(x_lip, y_lip, lip, lip * 0.4)
        self._flight(x_lip, y_lip, math.atan(lip), land * 0.6, gems, speed)
        s = drop / land
        self._key(x_lip + 4.0, y_lip - 1.0, -s, -s)
        self._key(x_lip + land, y_lip - drop, -s, 0.0)
        return self

    @_span
    def bank(self, height=4.0, run=None, land=30.0, drop=6.0, pit=0.0, gems=3):
        """A steep bank the car leaves nose-up and a long slope to land on: a hang in the air in which a held
        throttle keeps lifting the nose until the car comes down on its back. With `pit`, the ground under the
        flight drops into a trench that deep under the lip (a lava gap, a crater's bowl, a cleft between stacks);
        its far side is a slope a car that falls short can drive out of."""
        # Tuned to the car (measured with the level trials): a 5 m bank into a 45 m landing 12 m down costs a held
        # throttle ~6 s (it turns the car over in the flight); lower banks, shorter landings or a trench under
        # the flight ask far less. Every bank is raised to that at least.
        height = max(height, BANK_MIN)
        land = max(land, 45.0)
        drop = max(drop, 12.0)
        pit = 0.0
        run = height * 1.1 if run is None else run
        x0, y0 = self.x, self.y
        # A long flat run-up: a car that reaches the bank in the air or nose-down hits its face and tips over.
        self._key(x0 + 25.0, y0)
        self._key(x0 + 25.0 + run, y0 + height)
        self._key(self.x + 1.0, self.y + 0.1)
        x_lip, y_lip = self.x, self.y
        # The bank throws the car up steeply and slows it (measured off a 5 m bank: ~63 degrees at ~14.5 m/s,
        # 8.5 m up and 21 m across).
        self._flight(x_lip, y_lip, min(1.2, 1.3 * math.atan(height / run)), 20.0, gems, 14.5)
        if pit > 0:
            self._key(x_lip + 3.0, y_lip - pit)
            self._key(x_lip + 12.0, y_lip - pit)
            self._key(x_lip + 20.0, y_lip - drop * 0.55)
            if land > 24.0:
                self._key(x_lip + land, y_lip - drop)
        else:
            self._key(x_lip + land * 0.5, y_lip - drop * 0.6)
            self._key(x_lip + land, y_lip - drop)
        self._key(self.x + 6.0, self.y)
        return self

    @_span
    def crater(self, width, depth, rim=2.5, gems=3, speed=LIP_SPEED):
        """A bowl between two rims: the first rim launches the car over the bowl, the far rim catches it."""
        x0, y0 = self.x, self.y
        self._key(x0 + width * 0.22, y0 + rim, 0.25, -0.05)
        self._flight(self.x, self.y, math.atan(0.12), width * 0.5, gems, speed)
        self._key(x0 + width * 0.5, y0 - depth)
        self._key(x0 + width * 0.8, y0 + rim * 0.8, 0.2, -0.1)
        self._key(x0 + width, y0)
        return self

    @_span
    def craters(self, n, width=16.0, depth=0.8, rim=1.0, gems=False):
        """A field of small craters: rims close enough that a held throttle bounces from one to the next; a flat
        lead-in first, as for bumps."""
        self._key(self.x + 12.0, self.y)
        for i in range(n):
            x0, y0 = self.x, self.y
            self._key(x0 + width * 0.3, y0 + rim)
            if gems:
                self.gems.append((self.x, 2.4))
            self._key(x0 + width * 0.65, y0 - depth)
            self._key(x0 + width, y0)
        return self

    @_span
    def pit(self, gap, depth, lip=0.35, gems=2, speed=LIP_SPEED):
        """A trench `gap` wide between a small kicker and its far edge, at the same height (a lava gap)."""
        self._key(self.x + 10.0, self.y + 1.0, lip * 0.5, lip * 0.5)
        x_lip, y_lip = self.x + 2.0, self.y + 2.0 * lip * 0.8
        self._key(x_lip, y_lip, lip, lip * 0.4)
        self._flight(x_lip, y_lip, math.atan(lip), gap, gems, speed)
        # V-shaped, the far side a climbable slope: a car that falls in lands on it and drives out.
        self._key(x_lip + 0.4 * gap, y_lip - depth)
        self._key(x_lip + gap, y_lip - 1.2, 0.3, -0.1)
        self._key(self.x + 8.0, self.y - 0.6)
        return self

    @_span
    def stacks(self, n, top=10.0, width=20.0, gap=8.0, depth=5.0, gems=1):
        """Flat-topped stacks: a climb onto the first, then clefts `gap` wide to fly over, each top a little
        lower than the one before so the car carries its speed."""
        self.climb(top * 1.8, top)
        for i in range(n):
            x0 = self.x
            self._key(self.x + width * 0.5, self.y + 0.4)
            self._key(x0 + width, self.y + 0.3, 0.15, 0.2)
            for j in range(gems):
                self.gems.append((x0 + width * (0.3 + 0.4 * j / max(1, gems)), 1.6))
            if i < n - 1:
                xe, ye = self.x, self.y
                self._flight(xe, ye, math.atan(0.2), gap, 1, LIP_SPEED)
                # A V-shaped cleft whose far side is a slope a fallen car can climb; the next top is 2 m lower.
                self._key(xe + 0.4 * gap, ye - depth)
                self._key(xe + gap, ye - 2.0, 0.3, 0.0)
        return self

    @_span
    def logs(self, n, spacing=12.0, size=0.25, gems=False):
        """Logs lying across the ground: sharp humps that kick the wheels up at speed."""
        self.detail = min(self.detail, 0.5)
        for i in range(n):
            self._key(self.x + spacing - 1.4, self.y)
            self._key(self.x + 0.7, self.y + size)
            if gems:
                self.gems.append((self.x, 2.6))
            self._key(self.x + 0.7, self.y - size)
        return self

    @_span
    def ob(self, name):
        """An obstacle pattern laid after a flat lead-in (a car must reach it on its wheels, not flying off the
        piece before): the course moves on by the pattern's length and rise."""
        length, rise = PATTERNS[name]
        self._key(self.x + 15.0, self.y)
        self.keys[-1][2] = self.keys[-1][3] = 0.0
        self.obstacles.append((name, self.x))
        self.keys.append([self.x + length, self.y + rise, 0.0, 0.0])
        self.x += length
        self.y += rise
        return self

    def checkpoint(self, back=0.0):
        self.checkpoints.append(self.x - back)
        return self

    def gem(self, dx, h):
        self.gems.append((self.x + dx, h))
        return self

    def finish(self, dx=40.0):
        self._key(self.x + dx, self.y)
        return self

    # --- gems -----------------------------------------------------------------------------------------------
    def _row(self, x0, x1, n, h):
        if n <= 0:
            return
        step = (x1 - x0) / (n + 1)
        for i in range(n):
            self.gems.append((x0 + step * (i + 1), h))

    def _flight(self, x, y, angle, span, n, speed):
        """n gems on the flight of a car leaving (x, y) at `speed` and `angle`, over `span` metres; their
        heights are kept as absolute world heights and turned into heights over the ground at the end."""
        vx, vy = speed * math.cos(angle), speed * math.sin(angle)
        for i in range(n):
            dx = span * (0.35 + 0.45 * i / max(1, n - 1)) if n > 1 else span * 0.5
            t = dx / vx
            self.gems.append(("abs", x + dx, y + vy * t - 0.5 * GRAVITY * t * t + 0.6))

    # --- the level file -------------------------------------------------------------------------------------
    def ground(self, x):
        """Height of the sketch's ground at x (Hermite over the keys), for the absolute gem heights."""
        keys = self.keys
        for (xa, ya, _, oa), (xb, yb, ib, _) in zip(keys, keys[1:]):
            if xa <= x <= xb:
                d = xb - xa
                s = (x - xa) / d
                return ((2 * s ** 3 - 3 * s ** 2 + 1) * ya + (s ** 3 - 2 * s ** 2 + s) * oa * d
                        + (s ** 3 - s ** 2) * ib * d + (-2 * s ** 3 + 3 * s ** 2) * yb)
        return keys[-1][1]


def write_level(out, name, course, theme="Green", kind="Classic", trees_per_100m=11, capture=False):
    c = course
    keys = c.keys
    length = keys[-1][0]
    top = max(k[1] for k in keys)
    # The ceiling box starts at 1.25 y-scales over the course: keep the highest ground at one y-scale or less and
    # at least 12 m under the ceiling, room for a jump.
    y_scale = float(max(10, math.ceil(top), math.ceil((top + 12.0) / 1.25)))
    bottom = min(k[1] for k in keys)
    if bottom / y_scale < -90:
        raise ValueError(f"{name}: the course goes too deep for its y scale")
    t_per_x = 1.0 / length
    curve = [{
        "time": round(x * t_per_x, 6),
        "value": round(y / y_scale, 6),
        "inTangent": round(si * length / y_scale, 4),
        "outTangent": round(so * length / y_scale, 4),
    } for x, y, si, so in keys]
    curve[-1]["time"] = 1.0
    gems = []
    for g in c.gems:
        if g[0] == "abs":
            x, h = g[1], g[2] - c.ground(g[1])
        else:
            x, h = g
        if 0 < x < length * 0.985:
            gems.append([round(x * t_per_x, 4), round(float(h), 2)])
    gems.sort()
    data = {
        "levelType": kind,
        "enviroType": theme,
        "generated": False,
        "curve": curve,
        "xOffset": 0.0,
        "xScale": float(round(length, 2)),
        "yOffset": 0.0,
        "yScale": y_scale,
        "subdivisions": int(round(length / c.detail)),
        "trees": int(round(length / 100.0 * trees_per_100m)),
        "checkpoints": [round(x * t_per_x, 4) for x in sorted(c.checkpoints)],
        "gems": gems,
        "obstacles": [{"pattern": p, "time": round(x * t_per_x, 6)} for p, x in c.obstacles],
        "finish": 0.99,
    }
    with open(os.path.join(out, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2)
        f.write("\n")
