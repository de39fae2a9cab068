using System.Numerics;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The slides screens come in and go out with: one running tween per part, ease out-quad, real time.
public static class UISlide
{
    /// Replaces the part's running slide with one from `from` (or where it is) to `to`.
    public static void Slide(RectTransform? rt, Vector2? from, Vector2 to, float seconds, ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
        if (rt == null)
        {
            return;
        }
        if (from is { } start)
        {
            rt.anchoredPosition = start;
        }
        tween = rt.DOAnchorPos(to, seconds).SetEase(Ease.OutQuad).SetUpdate(true).SetTarget(rt);
    }

    /// Stops the part's slide and puts it at `at`.
    public static void Place(RectTransform? rt, Vector2 at, ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
        if (rt != null)
        {
            rt.anchoredPosition = at;
        }
    }
}
