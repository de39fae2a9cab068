using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The obstacle patterns: bridges over gaps, pools with floating rocks or logs, a waterfall pool, mud, falling
/// boulders, a jump over a pit, crate steps, a rock garden and the trap that differs with opponents.
/// The pattern ground is in world units from the anchor; an object's y is its height over the anchor's ground,
/// plus the 0.5 the generator takes off.
internal static partial class ObstaclePatterns
{
    public const string MudSpot = "obstacle.mud.spot";

    /// Depth of the gaps bridges cross.
    private const float GapDepth = 4.5f;

    /// Water surface under the banks of a pool, and the pool's floor.
    private const float PoolSurface = -0.7f, PoolFloor = -1.8f;

    private static IEnumerable<ObstacleSO> ObstacleCourse()
    {
        yield return PlankBridge("bridge.short", 7.5f, false, false);
        yield return PlankBridge("bridge.medium", 12f, false, true);
        yield return PlankBridge("bridge.long", 18f, false, true);
        yield return PlankBridge("bridge.logs", 10.5f, true, false);
        yield return BreakingBridge("bridge.breaking", 0f, []);
        yield return PoolPattern("water.rocks", ObstacleTemplates.FloatingRocks, false, true);
        yield return PoolPattern("water.logs", ObstacleTemplates.FloatingLogs, false, true);
        yield return PoolPattern("water.fall", ObstacleTemplates.FloatingRocks, true, false);
        yield return MudPattern();
        yield return BoulderPattern();
        yield return GapJump();
        yield return CrateSteps();
        yield return RockGarden();
        yield return TrapPattern();
    }

    /// Span of a bridge of that length: its planks 0 … ceil(length / pitch), end to end.
    public static float BridgeSpan(float length) => Bridge.PlankPitch * (MathF.Ceiling(length / Bridge.PlankPitch) + 1f);

    /// The ground, continued (when `kick`) by a steep bank the car leaves nose-up, and a long slope to land on:
    /// a hang in the air in which a held throttle keeps lifting the nose until the car comes down on its back.
    private static (float x, float y)[] Kicker((float x, float y)[] ground, bool kick)
    {
        if (!kick)
        {
            return ground;
        }
        (float x, float y) = ground[^1];
        // A run-up first: a car slowed by the obstacle needs its speed back, or it tips over backwards on the bank.
        return [.. ground, (x + 14f, y), (x + 18.5f, y + 5f), (x + 19.5f, y + 5.1f), (x + 38f, y - 2f), (x + 56f, y - 7f), (x + 62f, y - 7f)];
    }

    /// `Kicker`'s bank made lower and gentler, ending where it ends (hand-made levels join the pattern's end): for
    /// a car that comes to it at a cruising pace, out of mud or off planks, which the tall bank would stop on its
    /// face instead of throwing.
    private static (float x, float y)[] LowKicker((float x, float y)[] ground)
    {
        (float x, float y) = ground[^1];
        return [.. ground, (x + 12f, y), (x + 16f, y + 3.2f), (x + 17f, y + 3.3f), (x + 21f, y - 2.5f), (x + 56f, y - 7f), (x + 62f, y - 7f)];
    }

    private static ObstacleSO PlankBridge(string name, float length, bool logs, bool kick)
    {
        float s = BridgeSpan(length);
        (float x, float y)[] ground = [(0f, 0f), (2f, 0f), (4f, -GapDepth), (s - 4f, -GapDepth), (s - 2f, 0f), (s + 6f, 0f)];
        // Off a medium bridge the car comes at a cruising pace: the low bank; the long bridge keeps the tall one.
        return Pattern(name, !kick ? ground : length < 15f ? LowKicker(ground) : Kicker(ground, true),
            [
                Tweak(Obj(logs ? ObstacleTemplates.LogBridge : ObstacleTemplates.Bridge, 0f, 0f), d => { d.bridgeLength = length; }),
                Post(0.1f), Post(s - 0.1f),
                Gem(s * 0.5f, 2.2f),
            ]);
    }

    /// A bridge that snaps under the car; the far side of its gap is a long slope a fallen car can climb.
    private static ObstacleSO BreakingBridge(string name, float x0, TemplateData[] before)
    {
        float s = BridgeSpan(ObstacleTemplates.BreakingLength);
        var objects = new List<TemplateData>(before)
        {
            Post(x0 + 0.1f), Post(x0 + s - 0.1f),
        };
        if (before.Length == 0)
        {
            objects.Insert(0, Tweak(Obj(ObstacleTemplates.BreakingBridge, x0, 0f), d => { d.bridgeLength = ObstacleTemplates.BreakingLength; }));
        }
        return Pattern(name, [(0f, 0f), (x0 + 2f, 0f), (x0 + 4.5f, -GapDepth), (x0 + 6.5f, -GapDepth), (x0 + s + 5f, 0f), (x0 + s + 9f, 0f)],
            [.. objects]);
    }

    /// A pool between a steep near bank and a climbable far bank, with something floating on it.
    private static ObstacleSO PoolPattern(string name, string floating, bool waterfall, bool kick)
    {
        float w = ObstacleTemplates.PoolWidth;
        var objects = new List<TemplateData>
        {
            Obj(ObstacleTemplates.Pool, 2f, PoolSurface),
            Obj(floating, 2f, PoolSurface + 0.1f),
            Gem(2f + w * 0.5f, 2.5f),
        };
        if (waterfall)
        {
            objects.Add(Obj(ObstacleTemplates.Waterfall, 11f, PoolSurface));
        }
        return Pattern(name, Kicker([(0f, 0f), (2f, 0f), (4.5f, PoolFloor), (12f, PoolFloor), (19.5f, 0f), (24f, 0f)], kick), [.. objects]);
    }

    /// A muddy hollow: the theme's mud on its floor and up the climb out, a slippery skin over the same stretch.
    private static ObstacleSO MudPattern()
    {
        (float x, float y)[] ground = LowKicker([(0f, 0f), (5f, -1.8f), (14f, -1.8f), (24f, 0.6f), (30f, 0.6f)]);
        ObstacleSO pattern = Pattern("mud", ground, []);
        const float from = 4f, to = 21f;
        var skin = new List<Vector2>();
        for (float x = from; x <= to + 1e-3f; x += 1f)
        {
            skin.Add(new Vector2(x, pattern.curve.Evaluate(x) + 0.05f));
        }
        for (float x = to; x >= from - 1e-3f; x -= 1f)
        {
            skin.Add(new Vector2(x, pattern.curve.Evaluate(x) - 0.45f));
        }
        pattern.objectsDatas.Add(Tweak(Obj(ObstacleTemplates.Mud, 0f, 0f), d => { d.colliderPoints = [.. skin]; d.isRigidbodyType = RigidbodyType2D.Static; }));
        foreach (float x in new[] { 6.5f, 10.5f, 14.5f, 18.5f })
        {
            float slope = (pattern.curve.Evaluate(x + 0.5f) - pattern.curve.Evaluate(x - 0.5f)) * Mathf.Rad2Deg;
            pattern.objectsDatas.Add(Tweak(Obj(MudSpot, x, pattern.curve.Evaluate(x) - 0.02f), d => { d.rotation = Mathq.Euler(0f, 0f, MathF.Atan(slope * Mathf.Deg2Rad) * Mathf.Rad2Deg); }));
        }
        pattern.objectsDatas.Add(Gem(10f, 0.5f));
        return pattern;
    }

    /// Boulders drop from a ledge into a hollow of the road as the car passes the trigger: a late car drives
    /// over them, a quick one through the empty hollow.
    private static ObstacleSO BoulderPattern() =>
        Pattern("rocks.fall", [(0f, 0f), (6f, 0f), (8f, -2.2f), (13f, -2.2f), (15f, 0f), (28f, 0f)],
            [Obj(ObstacleTemplates.Boulders, 0f, 0f), Gem(22f, 1.6f)]);

    /// A steep earth ramp over a pit to a landing hill: a long flight in which a held throttle turns the car over.
    private static ObstacleSO GapJump() =>
        Pattern("jump.gap", [(0f, 0f), (10f, 0f), (15f, 4.5f), (16f, 4.6f), (18f, -2.5f), (24f, -2.5f), (27f, 2f), (41f, -2f), (47f, -2f)],
            [Gem(19f, 8f), Gem(23f, 8.5f), Gem(27f, 8f)]);

    /// Rise of each crate step: below a tyre's radius, so a wheel rolls up it.
    private const float CrateStep = 0.24f;

    /// Crates as steps up to a higher shelf.
    private static ObstacleSO CrateSteps()
    {
        var objects = new List<TemplateData>();
        for (int i = 0; i < 3; i++)
        {
            objects.Add(Tweak(Obj(ObstacleTemplates.Crate, 6f + 1.6f * i, CrateStep * (i + 1) - 0.9f), d => { d.isRigidbodyType = RigidbodyType2D.Static; }));
        }
        objects.Add(Gem(14f, 3f));
        return Pattern("steps.crates", Kicker([(0f, 0f), (9.8f, 0f), (10.8f, 3f * CrateStep), (20f, 3f * CrateStep)], true), [.. objects]);
    }

    /// Stones half sunk in the ground, to be taken slowly.
    private static ObstacleSO RockGarden()
    {
        Vector2[] outline = ObstacleModels.StoneOutline(0.7f, 0.7f, 3);
        var objects = new List<TemplateData>();
        float[] xs = [4f, 7.5f, 10f, 13.5f, 17f];
        for (int i = 0; i < xs.Length; i++)
        {
            objects.Add(Tweak(Obj(ObstacleTemplates.Stone, xs[i], -0.25f - 0.1f * (i % 2)), d =>
            {
                d.colliderPoints = outline;
                d.isRigidbodyType = RigidbodyType2D.Static;
            }));
        }
        objects.Add(Gem(11.5f, 2.4f));
        return Pattern("rocks.garden", [(0f, 0f), (21f, 0f)], [.. objects]);
    }

    /// Single car: boulders drop before a bridge; with opponents, the bridge breaks under the first car instead.
    private static ObstacleSO TrapPattern() =>
        BreakingBridge("trap", ObstacleTemplates.TrapBridgeX, [Obj(ObstacleTemplates.Trap, 0f, 0f)]);

    /// A bridge-end post. It has no collider: placed as a dynamic body (the placement's default) it fell out of the
    /// world at the start of every race and kept falling, awake, for the whole race.
    private static TemplateData Post(float x) => Tweak(Obj(ObstacleTemplates.Post, x, 0f), d => { d.isRigidbodyType = RigidbodyType2D.Static; });

    private static TemplateData Tweak(TemplateData data, Action<TemplateData> set)
    {
        set(data);
        return data;
    }

    /// An object of a pattern at (x, height over the pattern's anchor ground).
    private static TemplateData Obj(string template, float x, float y) =>
        new(Lazy(template), new Vector2(x, y + 0.5f), Vector3.One, Quaternion.Identity);
}
