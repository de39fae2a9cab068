/*
 * Keeps one GPU copy per engine mesh or texture, cached in the object's own `backendData` and
 * listed in `m_owned` for disposal. A lookup reuses the copy when its device and version match; a
 * changed mesh is uploaded into its existing `GpuMesh`, while a changed texture gets a new GPU
 * texture. The two built-in textures are made in the constructor and disposed separately.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Vorrel.Engine.Desktop.Rendering;

/// GPU copies of engine meshes and textures, made on first draw and refreshed when their version changes.
public sealed class GpuResources : IDisposable
{
    readonly GraphicsDevice m_device;
    readonly List<IDisposable> m_owned = new();

    public GpuResources(GraphicsDevice device)
    {
        m_device = device;
        white = new XnaTexture(device, 1, 1);
        white.SetData([XnaColor.White]);
        softDot = MakeSoftDot(device, 64);
    }

    /// A 1 × 1 white texture for untextured quads.
    public XnaTexture white { get; }

    /// A round dot with a soft edge: particles without a texture.
    public XnaTexture softDot { get; }

    /// <summary>
    /// The device check stops a copy made for another graphics device from being drawn with this
    /// one. A version change keeps the same `GpuMesh`, so its entry in `m_owned` stays valid.
    /// </summary>
    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.backendData is GpuMesh gpu && ReferenceEquals(gpu.device, m_device))
        {
            if (gpu.version != mesh.version)
            {
                gpu.Upload(mesh);
            }
            return gpu;
        }
        gpu = new GpuMesh(m_device, mesh);
        mesh.backendData = gpu;
        m_owned.Add(gpu);
        return gpu;
    }

    public XnaTexture Texture(Texture2D texture)
    {
        if (texture.backendData is GpuTexture gpu && ReferenceEquals(gpu.device, m_device) && gpu.version == texture.version)
        {
            return gpu.texture;
        }
        XnaTexture result;
        if (texture.encodedImage is { } png)
        {
            using var stream = new MemoryStream(png);
            result = XnaTexture.FromStream(m_device, stream);
        }
        else
        {
            result = new XnaTexture(m_device, texture.width, texture.height);
            ReadOnlySpan<Color> pixels = texture.pixelSpan;
            var data = new XnaColor[pixels.Length];
            // In a texture 4 wide and 3 high, source row 0 starts at 0 and is written from index
            // 8, row 2 from index 0.
            for (int y = 0; y < texture.height; y++)
            {
                // Engine row 0 is the bottom; GPU row 0 is the top.
                int src = y * texture.width, dst = (texture.height - 1 - y) * texture.width;
                for (int x = 0; x < texture.width; x++)
                {
                    data[dst + x] = pixels[src + x].ToXna();
                }
            }
            result.SetData(data);
        }
        // The old copy goes only after its replacement exists, so a failed decode or upload leaves
        // `backendData` on a live texture. Taking it out of `m_owned` keeps replaced textures from
        // piling up there.
        if (texture.backendData is GpuTexture old)
        {
            old.texture.Dispose();
            m_owned.Remove(old);
        }
        gpu = new GpuTexture(m_device, result, texture.version);
        texture.backendData = gpu;
        m_owned.Add(gpu);
        return result;
    }

    /// <summary>
    /// Filtering is linear unless the texture asks for Point, and addressing clamps unless it asks
    /// for Repeat.
    /// </summary>
    public static SamplerState Sampler(Texture2D? texture)
    {
        if (texture is null)
        {
            return SamplerState.LinearClamp;
        }
        bool repeat = texture.wrapMode == TextureWrapMode.Repeat;
        return texture.filterMode == FilterMode.Point
            ? repeat ? SamplerState.PointWrap : SamplerState.PointClamp
            : repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
    }

    public void Dispose()
    {
        foreach (IDisposable d in m_owned)
        {
            d.Dispose();
        }
        m_owned.Clear();
        white.Dispose();
        softDot.Dispose();
    }

    static XnaTexture MakeSoftDot(GraphicsDevice device, int size)
    {
        var data = new XnaColor[size * size];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixel centres are measured from the middle in units of the radius, so the dot's
                // rim lies at d = 1.
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha is full up to d = 0.6, then falls evenly to 0 at the rim: d = 0.8 gives
                // 0.5. The corners lie beyond 1 and clamp to 0.
                float a = Math.Clamp((1f - d) * 2.5f, 0f, 1f);
                data[y * size + x] = new XnaColor(1f, 1f, 1f, a);
            }
        }
        var texture = new XnaTexture(device, size, size);
        texture.SetData(data);
        return texture;
    }

    sealed class GpuTexture(GraphicsDevice device, XnaTexture texture, int version) : IDisposable
    {
        public GraphicsDevice device { get; } = device;
        public XnaTexture texture { get; } = texture;
        public int version { get; } = version;

        public void Dispose() => texture.Dispose();
    }
}
