namespace Vorrel.Engine.Tweening;

/// Settings and play controls that chain and keep the tween's type: `DOTween.To(...).SetEase(Ease.OutBack).SetDelay(1f)`.
public static class TweenSettingsExtensions
{
    /// Waits `delay` seconds before starting (and before reading the start value).
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween.SetDelayCore(delay);
        return tween;
    }

    /// Plays `loops` times (-1: endless) in the given way.
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, loopType);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseCore(ease, float.NaN, 0f);
        return tween;
    }

    /// `overshootOrAmplitude`: the overshoot of the back eases, the amplitude of the elastic ones.
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.SetEaseCore(ease, overshootOrAmplitude, 0f);
        return tween;
    }

    /// Elastic eases: `amplitude` and `period` (in parts of the duration).
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEaseCore(ease, amplitude, period);
        return tween;
    }

    /// Eases by a curve, read from time 0 to its last key.
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.SetEaseCore(curve);
        return tween;
    }

    /// Real time (true) keeps playing at time scale 0; scaled time (false, the default) freezes with it.
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.SetUpdateCore(ignoreTimeScale);
        return tween;
    }

    /// Promises that the caller keeps no reference to the tween: once it has ended (completed or killed) the engine
    /// reuses the object for a later tween, so effects played again and again allocate nothing.
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.SetRecyclableCore(recyclable);
        return tween;
    }

    /// Whether the tween is killed when it completes (the default); a kept one can be restarted.
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.SetAutoKillCore(autoKill);
        return tween;
    }

    /// The end value is a change added to the start value.
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.SetRelativeCore(relative);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnStart(action);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnUpdate(action);
        return tween;
    }

    /// Fires at the end of each loop.
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnStepComplete(action);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnKill(action);
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.PauseCore();
        return tween;
    }

    public static T Play<T>(this T tween) where T : Tween
    {
        tween.PlayCore();
        return tween;
    }
}
