namespace Vorrel.Engine.UI;

/// Draws a texture over its rectangle, with a rectangle of texture coordinates (0..1).
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
