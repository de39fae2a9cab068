using System.Numerics;
using Vorrel.Engine.Tweening.Plugins;

namespace Vorrel.Engine.Tweening;

/// Transform tweens. Each has the transform as its target, so it ends quietly when the object is destroyed
/// and `transform.DOKill()` stops it. They read and write through static functions of the transform: making one
/// makes no closure (with `SetRecyclable`, nothing at all once a tween of its kind has ended).
public static class ShortcutExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).position, static (t, v) => ((Transform)t).position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).position.X, static (t, x) => ((Transform)t).position = ((Transform)t).position.WithX(x), endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).position.Y, static (t, y) => ((Transform)t).position = ((Transform)t).position.WithY(y), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).localPosition, static (t, v) => ((Transform)t).localPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).localPosition.X, static (t, x) => ((Transform)t).localPosition = ((Transform)t).localPosition.WithX(x), endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).localPosition.Y, static (t, y) => ((Transform)t).localPosition = ((Transform)t).localPosition.WithY(y), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(transform, static t => ((Transform)t).localScale, static (t, v) => ((Transform)t).localScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue), duration);

    /// Rotates the world rotation to Euler angles in degrees.
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.To(RotationPlugin(mode), transform, static t => ((Transform)t).eulerAngles, static (t, v) => ((Transform)t).rotation = Mathq.Euler(v), endValue, duration).SetTarget(transform);

    /// Rotates the local rotation to Euler angles in degrees.
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.To(RotationPlugin(mode), transform, static t => ((Transform)t).localEulerAngles, static (t, v) => ((Transform)t).localRotation = Mathq.Euler(v), endValue, duration).SetTarget(transform);

    /// Swings the local position out by `punch` and back, `vibrato` half-swings per second, ending on the start.
    public static Tweener<Vector3> DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.To(PunchPlugin.Take(punch, duration, vibrato, elasticity, transform), transform, static t => ((Transform)t).localPosition, static (t, v) => ((Transform)t).localPosition = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Swings the local scale by `punch` and back, ending on the start scale.
    public static Tweener<Vector3> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.To(PunchPlugin.Take(punch, duration, vibrato, elasticity, transform), transform, static t => ((Transform)t).localScale, static (t, v) => ((Transform)t).localScale = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Swings the local rotation by `punch` Euler degrees and back, ending on the start rotation.
    public static Tweener<Vector3> DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        PunchPlugin plugin = PunchPlugin.Take(punch, duration, vibrato, elasticity, transform);
        // The swing is tweened as an offset and applied on the start rotation (taken now and again when the tween
        // starts), so the end is the start exactly. The plugin is the context: it holds the transform and the start.
        return DOTween.To(plugin, plugin, static p => ((PunchPlugin)p).TakeStartRotation(), static (p, offset) => ((PunchPlugin)p).RotateBy(offset), Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);
    }

    /// Shakes the local position by up to `strength` on x and y, `vibrato` jolts per second, ending on the start.
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true)
        => transform.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, fadeOut);

    /// Shakes the local position by up to `strength` per axis, ending on the start.
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
        => DOTween.To(new ShakePlugin(strength, duration, vibrato, fadeOut), transform, static t => ((Transform)t).localPosition, static (t, v) => ((Transform)t).localPosition = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Shakes the local scale by up to `strength` on every axis, ending on the start scale.
    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true)
        => transform.DOShakeScale(duration, new Vector3(strength), vibrato, fadeOut);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
        => DOTween.To(new ShakePlugin(strength, duration, vibrato, fadeOut), transform, static t => ((Transform)t).localScale, static (t, v) => ((Transform)t).localScale = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Kills the tweens whose target is this object (a transform's shortcuts target the transform).
    public static int DOKill(this EngineObject target, bool complete = false) => DOTween.Kill(target, complete);

    static TweenPlugin<Vector3> RotationPlugin(RotateMode mode)
        => mode == RotateMode.Fast ? ShortestEulerPlugin.instance : Vector3Plugin.instance;
}
