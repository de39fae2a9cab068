/*
 * Tests the random course generator through what it leaves behind: the keys of the spawner's
 * curve, the objects added under the spawner and the level's checkpoint list. CourseFixture seeds
 * the random numbers and supplies flat patterns whose marker shows where each was placed. Curve
 * times run from 0 to 1, and a world x is the offset plus time times scaleX, so the tests turn
 * positions back into times to compare them with keys. Configuration, patterns and scales must be
 * set before GenerateRandom, which builds the whole course in one call.
 */
using System.Numerics;

namespace Vorrel.Tests.World;

public class GeneratorTests
{
    /// <summary>
    /// Both counts leave only the start, the first step and the end: times 0, 0.5 and 1 for a count
    /// of 2.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TinyPointCountGivesAFlatCourseWithNothingOnIt(int pointCount)
    {
        using var f = new CourseFixture();
        ApplicationManager.config.randomGenerator.pointCount = pointCount;
        f.spawner.GenerateRandom(f.level, false);

        Keyframe[] keys = f.spawner.GetCurve().keys;
        Assert.Equal([0f, 1f / pointCount, 1f], keys.Select(k => k.time));
        Assert.All(keys, k => Assert.Equal(0.01f, k.value));
        Assert.Empty(f.Generated());
        Assert.Empty(f.level.checkpointList);
    }

    /// Replays the course from its keys and objects: pattern anchors after the gate and before 0.8, the checkpoint
    /// at the first step inside (0.4, 0.7) with its flat landing, hill keys within the step bounds of the rising
    /// base, loose gems more than 5 units after any earlier gem.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void GeneratedCourseKeepsItsInvariants(int seed)
    {
        using var f = new CourseFixture(seed);
        const float length = 20f;
        CourseFixture.UsePatterns(CourseFixture.FlatPattern("flat", length, 12f));
        float n = ApplicationManager.config.randomGenerator.pointCount;
        float maxDiff = ApplicationManager.config.randomGenerator.maxDiffBetweenPoints;
        // s is the time between steps and also the rise of the base per hill key. A hill key may
        // lie up to hi above that base or half as much below it, so the third must be between 3s +
        // lo and 3s + hi.
        float s = 1f / n, hi = maxDiff / n, lo = -0.5f * maxDiff / n;
        float xs = f.spawner.scaleX, x0 = f.spawner.xOffset;

        f.spawner.GenerateRandom(f.level, false);
        List<Transform> objects = f.Generated();

        var anchors = objects.Where(o => o.GetComponent<CourseFixture.Marker>() != null)
            .Select(o => (o.position.X - x0) / xs).ToList();
        Assert.NotEmpty(anchors);
        Assert.True(anchors[0] > 0.1f);
        for (int i = 0; i < anchors.Count; i++)
        {
            Assert.True(anchors[i] < 0.8f, $"pattern {i} starts at {anchors[i]}");
            if (i > 0)
            {
                // The next pattern has to wait for the end of the last one, length / xs in curve
                // time, and a further 0.1.
                Assert.True(anchors[i] > anchors[i - 1] + length / xs + 0.1f - 1e-5f, $"pattern {i} starts before its gate");
            }
        }
        Assert.Equal(anchors.Count, f.spawner.usedPatterns.Count);

        float? checkpoint = f.level.checkpointList.Count == 0 ? null : (f.level.checkpointList[0].transform.position.X - x0) / xs;
        Assert.True(f.level.checkpointList.Count <= 1);

        AnimationCurve curve = f.spawner.GetCurve();
        Keyframe[] keys = curve.keys;
        int hills = 0;
        var hillTimes = new List<float>();
        bool anyStepInWindow = false;
        // Skips the two opening keys and the closing one, which are not hills. Checkpoint and
        // pattern keys are sorted out inside the loop, so what is left must be hill keys.
        for (int i = 2; i < keys.Length - 1; i++)
        {
            float t = keys[i].time;
            if (checkpoint is float cp && (Near(t, cp) || Near(t, cp + 0.03f)))
            {
                continue;
            }
            // A flat pattern has just two keys, at 0 and at its length, so on the course they
            // appear at the anchor and length / xs after it.
            if (anchors.Any(a => Near(t, a) || Near(t, a + length / xs)))
            {
                continue;
            }
            // Only hill keys raise the count, so the expected base does not climb across patterns
            // or the checkpoint's landing.
            hills++;
            hillTimes.Add(t);
            float y = hills * s;
            Assert.InRange(keys[i].value, y + lo - 1e-5f, y + hi + 1e-5f);
            anyStepInWindow |= t > 0.4f && t < 0.7f;
        }
        Assert.True(hills > 0);
        if (checkpoint is float at)
        {
            Assert.InRange(at, 0.4f, 0.7f);
            // InRange accepts its ends, so the open lower end of the window needs a check of its
            // own.
            Assert.NotEqual(0.4f, at);
            // The landing is flat: same value at the checkpoint and 0.03 after.
            Assert.Equal(curve.Evaluate(at), curve.Evaluate(at + 0.03f), 4);
            Assert.True(anchors.All(a => a + length / xs <= at + 1e-5f || a > at), "the checkpoint lies inside a pattern");
            // No hill or pattern may start between 0.4 and the checkpoint, since the checkpoint
            // belongs to the first step inside the window.
            Assert.DoesNotContain(hillTimes.Concat(anchors), t => t > 0.4f && t < at - 1e-5f);
        }
        else
        {
            Assert.False(anyStepInWindow || anchors.Any(a => a > 0.4f && a < 0.7f), "a step fell inside the window but no checkpoint was placed");
        }

        var gems = objects.Where(o => o.GetComponent<Diamond>() != null).OrderBy(o => o.position.X).ToList();
        // Loose gems are told from pattern gems by name. Only the loose gem's distance to gems
        // before it is checked; a pattern may bring its own gem close behind a loose one.
        foreach (Transform gem in gems.Where(g => g.name == "diamond"))
        {
            foreach (Transform earlier in gems.Where(g => g != gem && g.position.X <= gem.position.X))
            {
                Assert.True(gem.position.X - earlier.position.X > 5f - 1e-3f,
                    $"loose gem at {gem.position.X} is {gem.position.X - earlier.position.X} after the gem at {earlier.position.X}");
            }
        }
        Assert.Equal(1f, keys[^1].time);
    }

    [Fact]
    public void PatternsDoNotRepeatUntilTheCatalogueIsUsedUp()
    {
        using var f = new CourseFixture(3);
        CourseFixture.UsePatterns(CourseFixture.FlatPattern("a", 8f, 4f), CourseFixture.FlatPattern("b", 8f, 4f));
        ApplicationManager.config.randomGenerator.pointCount = 90;
        // The large scale makes an 8 unit pattern very short in curve time, so the 0.1 gaps decide
        // how many fit, and more than two are placed. With a catalogue of two, that forces a
        // repeat.
        f.spawner.m_xScale = 2000f;
        f.spawner.GenerateRandom(f.level, false);

        IReadOnlyList<ObstacleSO> used = f.spawner.usedPatterns;
        Assert.True(used.Count > 2, $"only {used.Count} patterns placed");
        Assert.NotSame(used[0], used[1]);

        CourseFixture.UsePatterns(CourseFixture.FlatPattern("only", 8f, 4f));
        // A catalogue of one must be reused at once. The list of used patterns has to start afresh
        // as well, or "a" and "b" from the first course would still be in it.
        f.spawner.GenerateRandom(f.level, false);
        Assert.True(f.spawner.usedPatterns.Count > 1);
        Assert.All(f.spawner.usedPatterns, p => Assert.Equal("only", p.name));
    }

    [Fact]
    public void SecondGenerationReplacesTheFirstCoursesObjects()
    {
        using var f = new CourseFixture(4);
        f.spawner.GenerateRandom(f.level, false);
        List<Transform> first = f.Generated();
        Assert.NotEmpty(first);

        f.spawner.GenerateRandom(f.level, false);
        // The C# references are still held here; == null is true for them because the engine's
        // comparison treats a destroyed object as null.
        Assert.All(first, o => Assert.True(o == null, "an object of the first course survived"));
        Assert.Equal(EnviroSpawner.FixedChildCount + f.Generated().Count, f.spawner.transform.childCount);
        // The level's list is not cleared by the generator.
        Assert.True(f.level.checkpointList.Count >= 1);
    }

    [Fact]
    public void FinishIgnoresTheXOffset()
    {
        using var f = new CourseFixture(5);
        f.spawner.m_xOffset = 120f;
        f.spawner.m_yOffset = -3f;
        f.spawner.GenerateRandom(f.level, false);

        // The two offsets act differently: x stays at 0.99 of the scale without the 120, while y
        // includes the -3 and takes its height from the very end of the curve.
        Vector3 finish = f.spawner.GetFinalPosition();
        Assert.Equal(0.99f * f.spawner.scaleX, finish.X, 3);
        Assert.Equal(-3f + f.spawner.GetCurve().Evaluate(1f) * f.spawner.scaleY, finish.Y, 3);
    }

    /// <summary>
    /// Times worked back from world positions pass through the offset and scale and pick up
    /// rounding errors, so they are not compared exactly.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-5f;
}
