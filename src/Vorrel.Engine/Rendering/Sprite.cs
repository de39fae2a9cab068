using System.Numerics;

namespace Vorrel.Engine;

/// A region of a texture drawn by UI images, with a pivot and nine-slice borders.
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture));
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    /// A sprite covering the whole texture.
    public static Sprite Create(Texture2D texture, Vector4 border = default)
        => new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f, border);

    public string name { get; set; }
    public Texture2D texture { get; }

    /// Pixel rectangle in the texture, origin at the bottom-left.
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// Nine-slice borders in pixels: left, bottom, right, top.
    public Vector4 border { get; }
}
