namespace Vorrel.Engine.Desktop.UI;

/// The order in which a frame's sprites go to the sprite batch so that it changes texture as seldom as it can while
/// the picture stays the same: a sprite may move ahead of earlier sprites of other textures only when it overlaps
/// none of them. Each sprite gets a pass, one more than the highest pass of the earlier sprites of another texture
/// whose boxes overlap its own (a pixel of slack around each), and no lower than those of its own texture it overlaps;
/// the passes go out in order, each texture's sprites of a pass together and in their own order, each pass starting
/// with the texture the previous one ended with. Every pair that overlaps keeps its order. Earlier sprites are found
/// through a grid of screen cells listing the sprites over each. Nothing is allocated once the arrays have grown.
internal sealed class SpriteOrder
{
    public const int CellSize = 32;

    /// Textures in one frame up to this many are grouped; with more, everything goes in the order given.
    public const int MaxTextures = 32;

    // Per grid cell, the first node of the list of sprites over it; nodes link to the next one.
    int[] m_head = [];
    int[] m_nodeSprite = new int[4096];
    int[] m_nodeNext = new int[4096];
    int m_nodes;
    int m_columns;
    int m_rows;
    int m_width = -1;
    int m_height = -1;
    float[] m_box = new float[4096];
    int[] m_pass = new int[1024];
    int[] m_texture = new int[1024];
    int[] m_order = new int[1024];
    int[] m_bucketStart = [];
    int[] m_rankOf = [];
    uint[] m_present = [];
    int m_count;
    int m_textures;
    int m_passes;

    /// Sprites added since `Begin`.
    public int count => m_count;

    /// Whether sprites are grouped this frame (false once more than `MaxTextures` textures came).
    public bool grouping => m_textures <= MaxTextures;

    /// Starts a frame of `width` × `height` pixels.
    public void Begin(int width, int height)
    {
        m_count = 0;
        m_textures = 0;
        m_passes = 0;
        if (width != m_width || height != m_height)
        {
            m_width = width;
            m_height = height;
            m_columns = Math.Max(1, (width + CellSize - 1) / CellSize);
            m_rows = Math.Max(1, (height + CellSize - 1) / CellSize);
            m_head = new int[m_columns * m_rows];
        }
        Array.Fill(m_head, -1);
        m_nodes = 0;
    }

    /// The next sprite: its texture (0, 1, 2... in any order of first use) and the screen box it may touch.
    public void Add(int texture, float minX, float minY, float maxX, float maxY)
    {
        if (m_count == m_pass.Length)
        {
            Array.Resize(ref m_pass, m_count * 2);
            Array.Resize(ref m_texture, m_count * 2);
            Array.Resize(ref m_box, m_count * 8);
        }
        m_texture[m_count] = texture;
        m_textures = Math.Max(m_textures, texture + 1);
        int pass = grouping ? PassOf(texture, minX, minY, maxX, maxY) : 0;
        m_pass[m_count++] = pass;
        m_passes = Math.Max(m_passes, pass + 1);
    }

    int PassOf(int t, float minX, float minY, float maxX, float maxY)
    {
        if (!(maxX >= minX && maxY >= minY))
        {
            // No sensible box (NaN): after everything so far.
            return m_passes;
        }
        // A pixel of slack on every side for rounding.
        minX -= 1f;
        minY -= 1f;
        maxX += 1f;
        maxY += 1f;
        int self = m_count;
        m_box[self * 4] = minX;
        m_box[self * 4 + 1] = minY;
        m_box[self * 4 + 2] = maxX;
        m_box[self * 4 + 3] = maxY;
        // Boxes past the screen clamp to its edge cells.
        int c0 = Math.Clamp((int)MathF.Floor(minX / CellSize), 0, m_columns - 1);
        int c1 = Math.Clamp((int)MathF.Floor(maxX / CellSize), 0, m_columns - 1);
        int r0 = Math.Clamp((int)MathF.Floor(minY / CellSize), 0, m_rows - 1);
        int r1 = Math.Clamp((int)MathF.Floor(maxY / CellSize), 0, m_rows - 1);
        int pass = 0;
        for (int r = r0; r <= r1; r++)
        {
            for (int c = c0; c <= c1; c++)
            {
                for (int node = m_head[r * m_columns + c]; node >= 0; node = m_nodeNext[node])
                {
                    int j = m_nodeSprite[node], b = j * 4;
                    int need = m_texture[j] == t ? m_pass[j] : m_pass[j] + 1;
                    if (need > pass && m_box[b] < maxX && minX < m_box[b + 2] && m_box[b + 1] < maxY && minY < m_box[b + 3])
                    {
                        pass = need;
                    }
                }
            }
        }
        int cells = (r1 - r0 + 1) * (c1 - c0 + 1);
        if (m_nodes + cells > m_nodeSprite.Length)
        {
            int size = Math.Max(m_nodes + cells, m_nodeSprite.Length * 2);
            Array.Resize(ref m_nodeSprite, size);
            Array.Resize(ref m_nodeNext, size);
        }
        for (int r = r0; r <= r1; r++)
        {
            float y0 = r * CellSize;
            bool rowCovered = minY <= y0 && maxY >= y0 + CellSize;
            for (int c = c0; c <= c1; c++)
            {
                int cell = r * m_columns + c;
                float x0 = c * CellSize;
                m_nodeSprite[m_nodes] = self;
                // A sprite over the whole cell stands for everything before it there: whatever later overlaps an
                // earlier sprite inside this cell overlaps this one too, and this one's pass is at least as high.
                m_nodeNext[m_nodes] = rowCovered && minX <= x0 && maxX >= x0 + CellSize ? -1 : m_head[cell];
                m_head[cell] = m_nodes++;
            }
        }
        return pass;
    }

    /// The sprites' indices in the order to send them.
    public ReadOnlySpan<int> Order()
    {
        if (m_order.Length < m_count)
        {
            m_order = new int[m_pass.Length];
        }
        Span<int> order = m_order.AsSpan(0, m_count);
        if (!grouping || m_passes <= 1 && m_textures <= 1)
        {
            for (int i = 0; i < m_count; i++)
            {
                order[i] = i;
            }
            return order;
        }
        int textures = m_textures, buckets = m_passes * textures;
        if (m_bucketStart.Length < buckets + 1)
        {
            m_bucketStart = new int[Math.Max(buckets + 1, m_bucketStart.Length * 2)];
            m_rankOf = new int[m_bucketStart.Length];
        }
        if (m_present.Length < m_passes)
        {
            m_present = new uint[Math.Max(m_passes, m_present.Length * 2)];
        }
        Span<int> starts = m_bucketStart.AsSpan(0, buckets + 1);
        starts.Clear();
        Span<uint> present = m_present.AsSpan(0, m_passes);
        present.Clear();
        for (int i = 0; i < m_count; i++)
        {
            present[m_pass[i]] |= 1u << m_texture[i];
        }
        // Each pass's textures in index order, but the one the previous pass ended with first.
        int last = -1;
        for (int p = 0; p < m_passes; p++)
        {
            int next = 0, lastHere = last;
            if (last >= 0 && (present[p] & (1u << last)) != 0)
            {
                m_rankOf[p * textures + last] = next++;
            }
            for (int t = 0; t < textures; t++)
            {
                if ((present[p] & (1u << t)) != 0 && t != last)
                {
                    m_rankOf[p * textures + t] = next++;
                    lastHere = t;
                }
            }
            last = lastHere;
        }
        // A stable counting sort by (pass, rank of texture in the pass).
        for (int i = 0; i < m_count; i++)
        {
            int b = m_pass[i] * textures;
            starts[b + m_rankOf[b + m_texture[i]] + 1]++;
        }
        for (int b = 0; b < buckets; b++)
        {
            starts[b + 1] += starts[b];
        }
        for (int i = 0; i < m_count; i++)
        {
            int b = m_pass[i] * textures;
            order[starts[b + m_rankOf[b + m_texture[i]]]++] = i;
        }
        return order;
    }
}
