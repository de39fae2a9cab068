/*
 * Checks punch and shake tweens, which leave a start value and must come back to it. Each test
 * creates a 64 frames per second host, starts a tween on a fresh transform and records extremes in
 * OnUpdate while the host steps. After the end it checks both the size of the swing and the return
 * to the start. Tests that shake seed Random first, so their path repeats from run to run.
 */
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Tweening;

public class PunchShakeTests
{
    public enum Kind
    {
        PunchPosition,
        PunchScale,
        ShakePosition,
        ShakeScale,
    }

    /// <summary>
    /// Picks the property that the kind animates, so one test body can serve both position and
    /// scale.
    /// </summary>
    static Vector3 Read(Transform t, Kind kind) => kind is Kind.PunchScale or Kind.ShakeScale ? t.localScale : t.localPosition;

    [Theory]
    [InlineData(Kind.PunchPosition, 0.5f, 10, 1f)]
    [InlineData(Kind.PunchPosition, 0.3f, 3, 0.5f)]
    [InlineData(Kind.PunchScale, 0.5f, 10, 1f)]
    [InlineData(Kind.PunchScale, 0.7f, 6, 0f)]
    [InlineData(Kind.ShakePosition, 0.5f, 10, 0f)]
    [InlineData(Kind.ShakeScale, 0.4f, 20, 0f)]
    public void Punches_and_shakes_move_and_end_exactly_on_their_start(Kind kind, float duration, int vibrato, float elasticity)
    {
        using var host = TweenHost.Create();
        Random.InitState(7);
        var t = new GameObject("t").transform;
        // The start values are neither zero nor round, so a tween that ends by adding and
        // subtracting offsets would likely miss the exact comparison at the end.
        t.localPosition = new Vector3(3.1f, -2.7f, 0.3f);
        t.localScale = new Vector3(1.3f, 0.9f, 1f);
        Vector3 start = Read(t, kind);
        Tweener<Vector3> tween = kind switch
        {
            Kind.PunchPosition => t.DOPunchPosition(new Vector3(0.5f, 1f, 0f), duration, vibrato, elasticity),
            Kind.PunchScale => t.DOPunchScale(new Vector3(0.4f), duration, vibrato, elasticity),
            Kind.ShakePosition => t.DOShakePosition(duration, 0.8f, vibrato),
            _ => t.DOShakeScale(duration, 0.3f, vibrato),
        };
        float farthest = 0f;
        // Distance is sampled on each update because the final value equals the start and says
        // nothing about the movement in between.
        tween.OnUpdate(() => farthest = MathF.Max(farthest, Vector3.Distance(start, Read(t, kind))));
        // Stops as soon as the tween ends; the extra 0.1 s is a limit that leaves room for the
        // last frame.
        host.StepUntil(() => !tween.IsActive(), duration + 0.1f);
        // Without this check a tween that did nothing would pass, since it too ends on its start.
        Assert.True(farthest > 0.05f, $"it barely moved: {farthest}");
        Assert.Equal(start, Read(t, kind));
    }

    /// <summary>
    /// With elasticity 0 the back swing must lie between 0 and 1e-6, so the punch never passes
    /// behind its start. With 0.5 it must reach 0.25 to 0.4, and with 1 it must reach 0.5 to 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Elasticity_sets_how_far_a_punch_swings_back_past_the_start(float elasticity)
    {
        using var host = TweenHost.Create();
        var t = new GameObject("t").transform;
        float most = 0f, least = 0f;
        Tweener<Vector3> tween = t.DOPunchPosition(new Vector3(1f, 0f, 0f), 1f, 4, elasticity)
            .OnUpdate(() =>
            {
                most = MathF.Max(most, t.localPosition.X);
                least = MathF.Min(least, t.localPosition.X);
            });
        // The punch lasts 64 frames; six more make sure it has ended.
        host.Step(70);
        Assert.False(tween.IsActive());
        Assert.InRange(most, 0.7f, 1f);
        // The back swing is the elasticity's share of a forward swing of the same moment.
        Assert.InRange(-least, elasticity * 0.5f, elasticity * 0.8f + 1e-6f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength()
    {
        using var host = TweenHost.Create();
        Random.InitState(11);
        var t = new GameObject("t").transform;
        var strength = new Vector3(0.5f, 0.2f, 0f);
        // With fadeOut off the strength does not shrink over time, so the limits on each axis hold
        // for the whole shake.
        Tweener<Vector3> tween = t.DOShakePosition(0.5f, strength, 20, fadeOut: false);
        float maxX = 0f, maxY = 0f, maxZ = 0f;
        tween.OnUpdate(() =>
        {
            maxX = MathF.Max(maxX, MathF.Abs(t.localPosition.X));
            maxY = MathF.Max(maxY, MathF.Abs(t.localPosition.Y));
            maxZ = MathF.Max(maxZ, MathF.Abs(t.localPosition.Z));
        });
        host.Step(40);
        // The lower bounds prove that X and Y really moved. Z has strength 0 and must not move at
        // all.
        Assert.InRange(maxX, 0.05f, 0.5f);
        Assert.InRange(maxY, 0.02f, 0.2f);
        Assert.Equal(0f, maxZ);
        Assert.Equal(Vector3.Zero, t.localPosition);
    }

    [Fact]
    public void A_punch_rotation_swings_and_returns_to_the_start_rotation()
    {
        using var host = TweenHost.Create();
        var t = new GameObject("t").transform;
        t.localRotation = Mathq.RotationZ(25f);
        Quaternion start = t.localRotation;
        float widest = 0f;
        Tweener<Vector3> tween = t.DOPunchRotation(new Vector3(0f, 0f, 30f), 0.5f, 8, 1f)
            .OnUpdate(() => widest = MathF.Max(widest, Mathq.Angle(start, t.localRotation)));
        host.Step(40);
        Assert.False(tween.IsActive());
        // The swing may not exceed the 30 degree punch, yet must come near it at least once.
        Assert.InRange(widest, 20f, 30f);
        Assert.Equal(start, t.localRotation);
    }
}
