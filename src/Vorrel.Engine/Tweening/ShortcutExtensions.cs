using System.Numerics;
using Vorrel.Engine.Tweening.Plugins;

namespace Vorrel.Engine.Tweening;

/// Transform tweens. Each has the transform as its target, so it ends quietly when the object is destroyed
/// and `transform.DOKill()` stops it.
public static class ShortcutExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration)
        => DOTween.To(() => transform.position.X, x => transform.position = transform.position.WithX(x), endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration)
        => DOTween.To(() => transform.position.Y, y => transform.position = transform.position.WithY(y), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration)
        => DOTween.To(() => transform.localPosition.X, x => transform.localPosition = transform.localPosition.WithX(x), endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration)
        => DOTween.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition.WithY(y), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration)
        => DOTween.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue), duration);

    /// Rotates the world rotation to Euler angles in degrees.
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.To(RotationPlugin(mode), () => transform.eulerAngles, v => transform.rotation = Mathq.Euler(v), endValue, duration).SetTarget(transform);

    /// Rotates the local rotation to Euler angles in degrees.
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => DOTween.To(RotationPlugin(mode), () => transform.localEulerAngles, v => transform.localRotation = Mathq.Euler(v), endValue, duration).SetTarget(transform);

    /// Swings the local position out by `punch` and back, `vibrato` half-swings per second, ending on the start.
    public static Tweener<Vector3> DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.To(new PunchPlugin(punch, duration, vibrato, elasticity), () => transform.localPosition, v => transform.localPosition = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Swings the local scale by `punch` and back, ending on the start scale.
    public static Tweener<Vector3> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => DOTween.To(new PunchPlugin(punch, duration, vibrato, elasticity), () => transform.localScale, v => transform.localScale = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Swings the local rotation by `punch` Euler degrees and back, ending on the start rotation.
    public static Tweener<Vector3> DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Quaternion start = transform.localRotation;
        var plugin = new PunchPlugin(punch, duration, vibrato, elasticity);
        // The swing is tweened as an offset and applied on the start rotation, so the end is the start exactly.
        return DOTween.To(plugin, () => Vector3.Zero, offset => transform.localRotation = offset == Vector3.Zero ? start : start * Mathq.Euler(offset), Vector3.Zero, duration)
            .OnStart(() => start = transform.localRotation)
            .SetEase(Ease.Linear).SetTarget(transform);
    }

    /// Shakes the local position by up to `strength` on x and y, `vibrato` jolts per second, ending on the start.
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true)
        => transform.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, fadeOut);

    /// Shakes the local position by up to `strength` per axis, ending on the start.
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
        => DOTween.To(new ShakePlugin(strength, duration, vibrato, fadeOut), () => transform.localPosition, v => transform.localPosition = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Shakes the local scale by up to `strength` on every axis, ending on the start scale.
    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true)
        => transform.DOShakeScale(duration, new Vector3(strength), vibrato, fadeOut);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true)
        => DOTween.To(new ShakePlugin(strength, duration, vibrato, fadeOut), () => transform.localScale, v => transform.localScale = v, Vector3.Zero, duration)
            .SetEase(Ease.Linear).SetTarget(transform);

    /// Kills the tweens whose target is this object (a transform's shortcuts target the transform).
    public static int DOKill(this EngineObject target, bool complete = false) => DOTween.Kill(target, complete);

    static TweenPlugin<Vector3> RotationPlugin(RotateMode mode)
        => mode == RotateMode.Fast ? ShortestEulerPlugin.instance : Vector3Plugin.instance;
}
