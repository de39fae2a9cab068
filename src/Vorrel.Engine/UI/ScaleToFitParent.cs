using System.Numerics;

namespace Vorrel.Engine.UI;

/// Shrinks a fixed-size panel uniformly so it stays whole inside its parent: a card composed for the
/// 9 : 16 reference still fits a 16 : 9 window, where the canvas is wide but short.
public sealed class ScaleToFitParent : Component
{
    /// Reference units kept free around the panel on each side.
    public float margin { get; set; } = 24f;

    /// The panel is never enlarged beyond its authored size.
    public float maxScale { get; set; } = 1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (transform is not RectTransform self || self.parent is not RectTransform parent)
        {
            return;
        }
        Vector2 size = self.rect.size;
        Vector2 room = parent.rect.size - new Vector2(2f * margin);
        if (size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f)
        {
            return;
        }
        float scale = MathF.Min(maxScale, MathF.Min(room.X / size.X, room.Y / size.Y));
        var wanted = new Vector3(scale, scale, 1f);
        if (self.localScale != wanted)
        {
            self.localScale = wanted;
        }
    }
}
