using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Ends a split popup's card area at the top of the native panel's band when that band stands in the
/// 9 : 16 column, so the card shrinks into the room between the money bar and the band instead of lying
/// under the ad; the room is kept whether or not an ad fills it, so the card does not jump when one comes.
internal sealed class NativeAdRoom : Component
{
    private readonly Vector3[] m_corners = new Vector3[4];

    /// Reference units the area keeps free at the bottom in any case (the buttons' strip).
    public float bottom { get; set; }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (transform is not RectTransform area || area.parent is not RectTransform root || root.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }
        float wanted = bottom;
        float bandTop = NativeAdManger.IsInstantiated() ? NativeAdManger.ColumnNativeAdTop() : 0f;
        if (bandTop > 0f && canvas.scaleFactor > 0f)
        {
            root.GetWorldCorners(m_corners);
            wanted = MathF.Max(bottom, (bandTop - m_corners[0].Y) / canvas.scaleFactor);
        }
        if (MathF.Abs(area.offsetMin.Y - wanted) > 0.01f)
        {
            area.offsetMin = new Vector2(area.offsetMin.X, wanted);
        }
    }
}
