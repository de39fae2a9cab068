/*
 * Checks the easing functions as pure maths, with no host or tween running. One theory sweeps the
 * declared eases for exact end points and finite values, one compares chosen points with known
 * results, and one varies the optional overshoot, amplitude and period arguments. The tween tests
 * rely on these curves for their own expected values.
 */
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly declared ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> allEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(allEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // The ends are compared without a tolerance, because a tween has to land exactly on its
        // end value.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Covers 0.01 to 0.99. Values outside 0 to 1 are accepted, since back and elastic eases
        // overshoot; only NaN and infinity fail.
        for (int i = 1; i < 100; i++)
        {
            Assert.True(float.IsFinite(EaseFunctions.Evaluate(ease, i / 100f)), $"{ease} at {i / 100f}");
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    // Period 0.3 puts the sine at 5π/6 here: 1 + 2^-5 · 0.5.
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Eases_match_reference_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);
    }

    /// <summary>
    /// Evaluated at t = 0.5. For OutBack with overshoot 3 the cubic gives 1 + 4 · (−0.125) + 3 ·
    /// 0.25 = 1.25. A period of 0 selects the default, as the 1.015625 row matches the plain
    /// OutElastic result above.
    /// </summary>
    [Theory]
    // Overshoot 0 makes the back ease a cubic.
    [InlineData(Ease.OutBack, 0f, 0f, 0.875f)]
    [InlineData(Ease.OutBack, 3f, 0f, 1.25f)]
    // Amplitude 2 shifts the phase to asin(1/2): the sine sits at 7π/6.
    [InlineData(Ease.OutElastic, 2f, 0f, 0.96875f)]
    // Amplitude below 1 is raised to 1.
    [InlineData(Ease.OutElastic, 0.5f, 0f, 1.015625f)]
    // Period 0.5: sin((0.5 − 0.125) · 4π) = sin(1.5π) = −1.
    [InlineData(Ease.OutElastic, 1f, 0.5f, 0.96875f)]
    public void Overshoot_amplitude_and_period_change_the_curve(Ease ease, float overshootOrAmplitude, float period, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f, overshootOrAmplitude, period), 1e-5f);
    }
}
