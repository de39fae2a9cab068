namespace Vorrel.Engine.UI;

/// Draws a sprite (or a plain rectangle of its colour without one) over its rectangle.
public sealed class Image : Graphic
{
    float m_fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// 0 fills from the left (or bottom), 1 from the right (or top).
    public int fillOrigin { get; set; }

    public float fillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// Keeps the sprite's aspect ratio inside the rectangle.
    public bool preserveAspect { get; set; }

    /// Nine-slice border scale: larger values make corners bigger on screen.
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.rect.width, sprite.rect.height);
        }
    }
}
