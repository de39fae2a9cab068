using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Vorrel.Engine.Desktop.UI;

/// The UI's sprites of one frame (images from the atlas page, glyphs from the fonts' pages), kept until the frame is
/// laid out and then sent to the sprite batch in the order `SpriteOrder` gives: grouped by texture wherever that
/// cannot change the picture, so the batch draws once per run of one texture instead of once per change between
/// text and images. Sprites of one texture that follow each other closely (a line of glyphs, the nine pieces of a
/// panel) are ordered as one piece by the box around them all, which is cheaper and never less safe.
internal sealed class UISpriteQueue : IFontStashRenderer
{
    readonly GraphicsDevice m_device;
    readonly SpriteOrder m_order = new();
    readonly XnaTexture[] m_textures = new XnaTexture[SpriteOrder.MaxTextures + 1];
    Sprite[] m_sprites = new Sprite[1024];
    int m_count;
    int m_textureCount;
    // The open piece: its first sprite, texture and box; pieces' first sprites in the order given.
    int[] m_pieceStart = new int[256];
    int m_pieces;
    int m_pieceTexture = -1;
    float m_pieceMinX;
    float m_pieceMinY;
    float m_pieceMaxX;
    float m_pieceMaxY;

    /// A piece grows while the box around it stays within this many pixels on each side.
    const float PieceSpan = 160f;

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
        m_pieces = 0;
        m_pieceTexture = -1;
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
        int t = IndexOf(texture);
        if (t == m_pieceTexture && Math.Max(maxX, m_pieceMaxX) - Math.Min(minX, m_pieceMinX) <= PieceSpan
            && Math.Max(maxY, m_pieceMaxY) - Math.Min(minY, m_pieceMinY) <= PieceSpan)
        {
            m_pieceMinX = Math.Min(minX, m_pieceMinX);
            m_pieceMinY = Math.Min(minY, m_pieceMinY);
            m_pieceMaxX = Math.Max(maxX, m_pieceMaxX);
            m_pieceMaxY = Math.Max(maxY, m_pieceMaxY);
            return;
        }
        ClosePiece();
        if (m_pieces == m_pieceStart.Length)
        {
            Array.Resize(ref m_pieceStart, m_pieces * 2);
        }
        m_pieceStart[m_pieces++] = m_count - 1;
        m_pieceTexture = t;
        m_pieceMinX = minX;
        m_pieceMinY = minY;
        m_pieceMaxX = maxX;
        m_pieceMaxY = maxY;
    }

    void ClosePiece()
    {
        if (m_pieceTexture >= 0)
        {
            m_order.Add(m_pieceTexture, m_pieceMinX, m_pieceMinY, m_pieceMaxX, m_pieceMaxY);
        }
        m_pieceTexture = -1;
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
        ClosePiece();
        ReadOnlySpan<int> order = m_order.Order();
        for (int i = 0; i < order.Length; i++)
        {
            int piece = order[i];
            int end = piece + 1 < m_pieces ? m_pieceStart[piece + 1] : m_count;
            for (int k = m_pieceStart[piece]; k < end; k++)
            {
                ref Sprite s = ref m_sprites[k];
                batch.Draw(s.texture, s.position, s.source, s.color, s.rotation, Vector2.Zero, s.scale, SpriteEffects.None, 0f);
            }
        }
        Array.Clear(m_sprites, 0, m_count);
        m_count = 0;
    }
}
