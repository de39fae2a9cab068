/*
 * Turns a tween's normalised time into eased progress by stateless arithmetic. `Evaluate` answers
 * the two ends itself, then picks a formula by ease: elastic and bounce curves go to helpers, the
 * others are written in place. Back and elastic results can leave [0, 1], so whatever interpolates
 * with them must accept progress below 0 or above 1. Unset overshoot, amplitude and period are
 * swapped for their defaults before the formula uses them.
 */
namespace Vorrel.Engine.Tweening;

/// Penner's easing equations on normalised time: 0 maps to 0 and 1 to 1 for every ease.
public static class EaseFunctions
{
    /// Default overshoot of the back eases.
    public const float DefaultOvershoot = 1.70158f;
    /// Default amplitude of the elastic eases.
    public const float DefaultAmplitude = 1f;
    /// Default period of the in and out elastic eases, in normalised time (the in-out ease uses 1.5 times it).
    public const float DefaultPeriod = 0.3f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// The eased progress at `t` in [0, 1]. `overshootOrAmplitude` (back: overshoot, elastic: amplitude) and
    /// `period` (elastic) fall back to the defaults when NaN and 0.
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = 0f)
    {
        // Exact ends for every ease, whatever rounding the formulas carry.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            // The second half is the first turned about the middle: u runs from -1 to 0, so t =
            // 0.75 gives u = -0.5 and a result of 0.9375.
            case Ease.InOutCubic: { if (t < 0.5f) { return 4f * t * t * t; } float u = 2f * t - 2f; return 0.5f * u * u * u + 1f; }
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) { return 8f * t * t * t * t; } float u = 2f * t - 2f; return 1f - 0.5f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1f; return u * u * u * u * u + 1f; }
            case Ease.InOutQuint: { if (t < 0.5f) { return 16f * t * t * t * t * t; } float u = 2f * t - 2f; return 0.5f * u * u * u * u * u + 1f; }
            // Just above t = 0 this is about 2^-10 (0.001), not 0, so the exact start comes from
            // the early return.
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the root's argument from going negative, which would give NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
            {
                float u = 2f * t;
                if (u < 1f)
                {
                    return -0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) - 1f);
                }
                u -= 2f;
                return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f);
            }
            case Ease.InElastic: return InElastic(t, Amplitude(overshootOrAmplitude), period > 0f ? period : DefaultPeriod);
            case Ease.OutElastic: return OutElastic(t, Amplitude(overshootOrAmplitude), period > 0f ? period : DefaultPeriod);
            // A zero, negative or NaN period selects the default, which is 0.45 here.
            case Ease.InOutElastic: return InOutElastic(t, Amplitude(overshootOrAmplitude), period > 0f ? period : DefaultPeriod * 1.5f);
            // Dips below 0 before rising: with the default overshoot, t = 0.5 gives 0.25 * (1.351
            // - 1.702), about -0.088.
            case Ease.InBack: { float s = Overshoot(overshootOrAmplitude); return t * t * ((s + 1f) * t - s); }
            case Ease.OutBack: { float s = Overshoot(overshootOrAmplitude); float u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Ease.InOutBack:
            {
                // Each half is scaled by 0.5, so the overshoot is enlarged to make up for it: the
                // default becomes about 2.595 and the curve still dips to about -0.1, as InBack
                // does.
                float s = Overshoot(overshootOrAmplitude) * 1.525f;
                float u = 2f * t;
                if (u < 1f)
                {
                    return 0.5f * (u * u * ((s + 1f) * u - s));
                }
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half plays a whole bounce in half the time and half the range, the first one
            // mirrored; they meet at 0.5.
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            // The ends return earlier, so an undefined ease throws only once t lies between them.
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>
    /// NaN marks "unset" because 0 is a usable overshoot: it leaves a plain cubic.
    /// </summary>
    static float Overshoot(float value) => float.IsNaN(value) ? DefaultOvershoot : value;

    static float Amplitude(float value) => float.IsNaN(value) ? DefaultAmplitude : value;

    /// Phase shift of the elastic sine: an amplitude below 1 cannot reach the target, so it is raised to 1.
    static float ElasticShift(ref float amplitude, float period)
    {
        // The amplitude is passed by reference because the callers must multiply by the raised
        // value, or the curve would miss its ends.
        if (amplitude < 1f)
        {
            amplitude = 1f;
            return period / 4f;
        }
        // Asin needs an argument of at most 1, which the branch above ensures. Amplitude 1 gives a
        // quarter of the period, matching that branch; amplitude 2 gives a twelfth.
        return period / TwoPi * MathF.Asin(1f / amplitude);
    }

    static float InElastic(float t, float amplitude, float period)
    {
        float s = ElasticShift(ref amplitude, period);
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    static float OutElastic(float t, float amplitude, float period)
    {
        float s = ElasticShift(ref amplitude, period);
        // The shift makes the sine equal -1 / amplitude at t = 0, so the curve leaves from 0 and
        // then swings around 1 as the power decays.
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
    }

    static float InOutElastic(float t, float amplitude, float period)
    {
        float s = ElasticShift(ref amplitude, period);
        // u runs from -1 to 1, and both branches give 0.5 at u = 0, so the halves join without a
        // jump.
        float u = 2f * t - 1f;
        if (u < 0f)
        {
            return -0.5f * (amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
        }
        return amplitude * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TwoPi / period) * 0.5f + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. Since n is d squared, the first reaches 1 exactly at t
    /// = 1 / 2.75.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            // Recentres t on the lowest point of this arc, where the value falls to 0.75; the
            // later arcs do the same with shallower dips.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
