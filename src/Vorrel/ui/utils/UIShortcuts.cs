/*
 * Extension methods that animate one property of a UI object towards an end value over a duration
 * in seconds. Each gives DOTween.To a getter and a setter that cast the object back to its own
 * type, and returns the tweener so the caller can chain easing or update settings, as UISlide does
 * with DOAnchorPos.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Tween shortcuts for UI values, each one line over DOTween.To with the object as target (so DOKill
/// on the object stops them). They read and write through static functions of the object: no closure is made.
public static class UIShortcuts
{
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
        => DOTween.To(group, static g => ((CanvasGroup)g).alpha, static (g, a) => ((CanvasGroup)g).alpha = a, endValue, duration).SetTarget(group);

    /// <summary>
    /// Rewrites the current colour with only its alpha changed, so the red, green and blue set by
    /// other code during the fade are kept.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration)
        => DOTween.To(graphic, static g => ((Graphic)g).color.a, static (g, a) => ((Graphic)g).color = ((Graphic)g).color with { a = a }, endValue, duration).SetTarget(graphic);

    /// <summary>
    /// Writes all four channels, alpha included, so it competes with a DOFade running on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration)
        => DOTween.To(graphic, static g => ((Graphic)g).color, static (g, c) => ((Graphic)g).color = c, endValue, duration).SetTarget(graphic);

    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration)
        => DOTween.To(image, static i => ((Image)i).fillAmount, static (i, f) => ((Image)i).fillAmount = f, endValue, duration).SetTarget(image);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(rt, static r => ((RectTransform)r).anchoredPosition, static (r, p) => ((RectTransform)r).anchoredPosition = p, endValue, duration).SetTarget(rt);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, which lets it run alongside
    /// DOAnchorPosY; DOAnchorPos writes both axes and would override either.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float endValue, float duration)
        => DOTween.To(rt, static r => ((RectTransform)r).anchoredPosition.X, static (r, x) => ((RectTransform)r).anchoredPosition = ((RectTransform)r).anchoredPosition with { X = x }, endValue, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float endValue, float duration)
        => DOTween.To(rt, static r => ((RectTransform)r).anchoredPosition.Y, static (r, y) => ((RectTransform)r).anchoredPosition = ((RectTransform)r).anchoredPosition with { Y = y }, endValue, duration).SetTarget(rt);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(rt, static r => ((RectTransform)r).sizeDelta, static (r, s) => ((RectTransform)r).sizeDelta = s, endValue, duration).SetTarget(rt);
}
