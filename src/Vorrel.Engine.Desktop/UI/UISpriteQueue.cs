using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Vorrel.Engine.Desktop.UI;

/// The UI's sprites of one frame (images from the atlas page, glyphs from the fonts' pages), kept until the frame is
/// laid out and then sent to the sprite batch in the order `SpriteOrder` gives: grouped by texture wherever that
/// cannot change the picture, so the batch draws once per run of one texture instead of once per change between
/// text and images.
internal sealed class UISpriteQueue : IFontStashRenderer
{
    readonly GraphicsDevice m_device;
    readonly SpriteOrder m_order = new();
    readonly XnaTexture[] m_textures = new XnaTexture[SpriteOrder.MaxTextures + 1];
    Sprite[] m_sprites = new Sprite[1024];
    int m_count;
    int m_textureCount;

    struct Sprite
    {
        public XnaTexture texture;
        public Vector2 position;
        public Rectangle source;
        public XnaColor color;
        public float rotation;
        public Vector2 scale;
    }

    public UISpriteQueue(GraphicsDevice device) => m_device = device;

    public GraphicsDevice GraphicsDevice => m_device;

    /// Starts a frame of `width` × `height` pixels.
    public void Begin(int width, int height)
    {
        m_count = 0;
        Array.Clear(m_textures, 0, m_textureCount);
        m_textureCount = 0;
        m_order.Begin(width, height);
    }

    /// A glyph from the fonts (drawn as the sprite batch's own call with no origin and no flip).
    public void Draw(XnaTexture texture, Vector2 pos, Rectangle? src, XnaColor color, float rotation, Vector2 scale, float depth) =>
        Add(texture, pos, src ?? new Rectangle(0, 0, texture.Width, texture.Height), color, rotation, scale);

    /// `source` of `texture` with its top-left corner at `position`, turned by `rotation` about that corner and scaled
    /// by `scale` (the sprite batch's own call with no origin and no flip).
    public void Add(XnaTexture texture, Vector2 position, Rectangle source, XnaColor color, float rotation, Vector2 scale)
    {
        if (m_count == m_sprites.Length)
        {
            Array.Resize(ref m_sprites, m_count * 2);
        }
        m_sprites[m_count++] = new Sprite { texture = texture, position = position, source = source, color = color, rotation = rotation, scale = scale };
        float w = source.Width * scale.X, h = source.Height * scale.Y;
        float minX, minY, maxX, maxY;
        if (rotation == 0f)
        {
            minX = Math.Min(position.X, position.X + w);
            maxX = Math.Max(position.X, position.X + w);
            minY = Math.Min(position.Y, position.Y + h);
            maxY = Math.Max(position.Y, position.Y + h);
        }
        else
        {
            // Corners (0,0), (w,0), (0,h), (w,h) turned about the top-left one.
            float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
            float ax = w * cos, ay = w * sin, bx = -h * sin, by = h * cos;
            minX = position.X + Math.Min(0f, ax) + Math.Min(0f, bx);
            maxX = position.X + Math.Max(0f, ax) + Math.Max(0f, bx);
            minY = position.Y + Math.Min(0f, ay) + Math.Min(0f, by);
            maxY = position.Y + Math.Max(0f, ay) + Math.Max(0f, by);
        }
        m_order.Add(IndexOf(texture), minX, minY, maxX, maxY);
    }

    int IndexOf(XnaTexture texture)
    {
        for (int i = m_textureCount - 1; i >= 0; i--)
        {
            if (ReferenceEquals(m_textures[i], texture))
            {
                return i;
            }
        }
        if (m_textureCount == m_textures.Length)
        {
            // Past the grouping limit: the order falls back to the order given, any index will do.
            return m_textureCount;
        }
        m_textures[m_textureCount] = texture;
        return m_textureCount++;
    }

    /// Sends the frame's sprites to `batch` (begun by the caller).
    public void Flush(SpriteBatch batch)
    {
        ReadOnlySpan<int> order = m_order.Order();
        for (int i = 0; i < order.Length; i++)
        {
            ref Sprite s = ref m_sprites[order[i]];
            batch.Draw(s.texture, s.position, s.source, s.color, s.rotation, Vector2.Zero, s.scale, SpriteEffects.None, 0f);
        }
        Array.Clear(m_sprites, 0, m_count);
        m_count = 0;
    }
}
