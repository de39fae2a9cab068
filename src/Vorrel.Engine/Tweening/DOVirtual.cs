namespace Vorrel.Engine.Tweening;

/// Tweens that drive no property: a float handed to a callback, and a delayed call.
public static class DOVirtual
{
    /// Tweens from `from` to `to`, passing each value to `onVirtualUpdate`.
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        ArgumentNullException.ThrowIfNull(onVirtualUpdate);
        float value = from;
        return DOTween.To(() => value, v =>
        {
            value = v;
            onVirtualUpdate(v);
        }, to, duration);
    }

    /// Calls `callback` after `delay` seconds, of real time by default.
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return DOTween.Sequence().AppendInterval(delay).OnStepComplete(callback).SetUpdate(ignoreTimeScale);
    }
}
