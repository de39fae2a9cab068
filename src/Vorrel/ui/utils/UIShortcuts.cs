using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Tween shortcuts for UI values, each one line over DOTween.To with the object as target (so DOKill
/// on the object stops them).
public static class UIShortcuts
{
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
        => DOTween.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group);

    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration)
        => DOTween.To(() => graphic.color.a, a => graphic.color = graphic.color with { a = a }, endValue, duration).SetTarget(graphic);

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration)
        => DOTween.To(() => graphic.color, c => graphic.color = c, endValue, duration).SetTarget(graphic);

    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration)
        => DOTween.To(() => image.fillAmount, f => image.fillAmount = f, endValue, duration).SetTarget(image);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition, p => rt.anchoredPosition = p, endValue, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosX(this RectTransform rt, float endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = rt.anchoredPosition with { X = x }, endValue, duration).SetTarget(rt);

    public static Tweener<float> DOAnchorPosY(this RectTransform rt, float endValue, float duration)
        => DOTween.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = rt.anchoredPosition with { Y = y }, endValue, duration).SetTarget(rt);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 endValue, float duration)
        => DOTween.To(() => rt.sizeDelta, s => rt.sizeDelta = s, endValue, duration).SetTarget(rt);
}
