using System.Numerics;
using Vorrel.Engine.Tweening.Plugins;

namespace Vorrel.Engine.Tweening;

/// Entry points of the tween module: generic tweens over a getter and a setter, sequences, killing by target.
/// Tweeners default to the OutQuad ease. A UI shortcut is one line over these, for example
/// `DOTween.To(group, static g => ((CanvasGroup)g).alpha, static (g, a) => ((CanvasGroup)g).alpha = a, end, duration).SetTarget(group)`.
public static class DOTween
{
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Tweener<float>.Make(FloatPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Tweener<Vector2>.Make(Vector2Plugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Tweener<Vector3>.Make(Vector3Plugin.instance, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Tweener<Color>.Make(ColorPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    /// Spherical interpolation between rotations.
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Tweener<Quaternion>.Make(QuaternionPlugin.instance, getter, setter, endValue, duration, DefaultEase);

    /// A tween of any type the given plugin knows how to interpolate.
    public static Tweener<T> To<T>(TweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
        => Tweener<T>.Make(plugin, getter, setter, endValue, duration, DefaultEase);

    // The same over static functions of a context (`static c => ((Image)c).fillAmount`): no closure is made, and a
    // recyclable tween (SetRecyclable) allocates nothing at all once one has ended.
    public static Tweener<float> To(object context, Func<object, float> getter, Action<object, float> setter, float endValue, float duration)
        => Tweener<float>.Make(FloatPlugin.instance, context, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector2> To(object context, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration)
        => Tweener<Vector2>.Make(Vector2Plugin.instance, context, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Vector3> To(object context, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration)
        => Tweener<Vector3>.Make(Vector3Plugin.instance, context, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<Color> To(object context, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration)
        => Tweener<Color>.Make(ColorPlugin.instance, context, getter, setter, endValue, duration, DefaultEase);

    public static Tweener<T> To<T>(TweenPlugin<T> plugin, object context, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
        => Tweener<T>.Make(plugin, context, getter, setter, endValue, duration, DefaultEase);

    /// Fills the pools of recyclable tweens (floats, vectors, colours, punches) up to `count` each: called while a
    /// level loads, so the race's effects take tweens made then, whatever other tweens took before.
    public static void Reserve(int count)
    {
        Tweener<float>.Reserve(count);
        Tweener<Vector2>.Reserve(count);
        Tweener<Vector3>.Reserve(count);
        Tweener<Color>.Reserve(count);
        PunchPlugin.Reserve(count);
    }

    /// An empty sequence, ready to be filled before its first frame.
    public static Sequence Sequence() => new();

    /// Kills every tween whose target is `target`, completing them first if asked; returns how many.
    public static int Kill(object target, bool complete = false) => TweenManager.current.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenManager.current.KillAll(complete);

    public static bool IsTweening(object target) => TweenManager.current.IsTweening(target);

    /// Tweens running on their own right now (sequences count once).
    public static int TotalActiveTweens() => TweenManager.current.activeCount;
}
