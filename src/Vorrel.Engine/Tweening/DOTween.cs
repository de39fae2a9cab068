using System.Numerics;
using Vorrel.Engine.Tweening.Plugins;

namespace Vorrel.Engine.Tweening;

/// Entry points of the tween module: generic tweens over a getter and a setter, sequences, killing by target.
/// Tweeners default to the OutQuad ease. A UI shortcut is one line over these, for example
/// `DOTween.To(() => group.alpha, a => group.alpha = a, end, duration).SetTarget(group)`.
public static class DOTween
{
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => new(FloatPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => new(Vector2Plugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => new(Vector3Plugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => new(ColorPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    /// Spherical interpolation between rotations.
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => new(QuaternionPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    /// A tween of any type the given plugin knows how to interpolate.
    public static Tweener<T> To<T>(TweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
        => new(plugin, getter, setter, endValue, duration, DefaultEase);

    /// An empty sequence, ready to be filled before its first frame.
    public static Sequence Sequence() => new();

    /// Kills every tween whose target is `target`, completing them first if asked; returns how many.
    public static int Kill(object target, bool complete = false) => TweenManager.current.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenManager.current.KillAll(complete);

    public static bool IsTweening(object target) => TweenManager.current.IsTweening(target);

    /// Tweens running on their own right now (sequences count once).
    public static int TotalActiveTweens() => TweenManager.current.activeCount;
}
