using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Vorrel.Engine.Desktop.UI;

/// Small UI textures copied into one large page, so that the sprite batch draws runs of images (panels, icons,
/// plain quads) in one call instead of one per texture change. Each texture keeps a border of its own edge pixels,
/// so filtering at its edges reads what clamping would; textures too large, or arriving when the page is full, are
/// drawn from their own texture as before.
public sealed class UIAtlas : IDisposable
{
    const int PageSize = 2048;
    const int MaxSide = 512;
    const int Border = 2;

    readonly GraphicsDevice m_device;
    readonly Dictionary<XnaTexture, Point> m_places = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<XnaTexture> m_refused = new(ReferenceEqualityComparer.Instance);
    XnaTexture? m_page;
    XnaColor[] m_scratch = [];
    // Shelf packing: rows left to right, a new row under the tallest of the current one.
    int m_x;
    int m_y;
    int m_rowHeight;

    public UIAtlas(GraphicsDevice device) => m_device = device;

    /// The page and where `texture`'s pixels start on it; false when it is drawn from its own texture.
    public bool Find(XnaTexture texture, out XnaTexture page, out Point at)
    {
        // A panel's nine slices and a run of icons ask for the same texture again and again; a place never changes.
        if (ReferenceEquals(texture, m_lastTexture))
        {
            page = m_lastPage!;
            at = m_lastAt;
            return m_lastFound;
        }
        m_lastFound = Look(texture, out page, out at);
        m_lastTexture = texture;
        m_lastPage = page;
        m_lastAt = at;
        return m_lastFound;
    }

    XnaTexture? m_lastTexture;
    XnaTexture? m_lastPage;
    Point m_lastAt;
    bool m_lastFound;

    bool Look(XnaTexture texture, out XnaTexture page, out Point at)
    {
        if (m_places.TryGetValue(texture, out at))
        {
            page = m_page!;
            return true;
        }
        page = texture;
        if (m_refused.Contains(texture) || !TryPlace(texture, out at))
        {
            m_refused.Add(texture);
            return false;
        }
        m_places[texture] = at;
        page = m_page!;
        return true;
    }

    bool TryPlace(XnaTexture texture, out Point at)
    {
        at = default;
        int w = texture.Width, h = texture.Height;
        if (w > MaxSide || h > MaxSide || texture is RenderTarget2D || texture.Format != SurfaceFormat.Color || texture.LevelCount != 1)
        {
            return false;
        }
        int bw = w + 2 * Border, bh = h + 2 * Border;
        if (m_x + bw > PageSize)
        {
            m_x = 0;
            m_y += m_rowHeight;
            m_rowHeight = 0;
        }
        if (m_y + bh > PageSize)
        {
            return false;
        }
        m_page ??= new XnaTexture(m_device, PageSize, PageSize, false, SurfaceFormat.Color);
        var pixels = new XnaColor[w * h];
        texture.GetData(pixels);
        if (m_scratch.Length < bw * bh)
        {
            m_scratch = new XnaColor[bw * bh];
        }
        for (int y = 0; y < bh; y++)
        {
            int sy = Math.Clamp(y - Border, 0, h - 1);
            for (int x = 0; x < bw; x++)
            {
                m_scratch[y * bw + x] = pixels[sy * w + Math.Clamp(x - Border, 0, w - 1)];
            }
        }
        m_page.SetData(0, new Rectangle(m_x, m_y, bw, bh), m_scratch, 0, bw * bh);
        at = new Point(m_x + Border, m_y + Border);
        m_x += bw;
        m_rowHeight = Math.Max(m_rowHeight, bh);
        return true;
    }

    public void Dispose() => m_page?.Dispose();
}
