/*
 * Draws a small band texture once, shares it between all gauges, and slides it by moving the
 * image's uvRect each frame.
 */
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

/// The moving gradient over the gift gauge: scrolls its raw image's texture sideways.
public sealed class GaugeShimmer : Component
{
    public RawImage? image;
    public float speed = 0.6f;

    private static Texture2D? m_texture;

    /// A soft white band on a clear ground, repeated along the gauge.
    public static Texture2D texture
    {
        get
        {
            if (m_texture != null)
            {
                return m_texture;
            }
            const int width = 64;
            var pixels = new Color[width * 4];
            for (int x = 0; x < width; x++)
            {
                // t is 1 at both edges and near 0 in the middle. Alpha reaches 0 once t passes 1 /
                // 2.2, about 0.45, so both edges are clear and the repeats join without a seam.
                float t = MathF.Abs(x / (width - 1f) - 0.5f) * 2f;
                float a = MathF.Max(0f, 1f - t * 2.2f) * 0.55f;
                for (int y = 0; y < 4; y++)
                {
                    pixels[y * width + x] = new Color(1f, 1f, 1f, a);
                }
            }
            m_texture = new Texture2D(width, 4) { name = "GaugeShimmer", wrapMode = TextureWrapMode.Repeat };
            m_texture.SetPixels(pixels);
            m_texture.Apply();
            return m_texture;
        }
    }

    protected override void Update()
    {
        if (image == null)
        {
            return;
        }
        Rect uv = image.uvRect;
        // The remainder keeps x between -1 and 0; dropping a whole unit is invisible because the
        // texture repeats.
        uv.x = (uv.x - speed * Time.deltaTime) % 1f;
        image.uvRect = uv;
    }
}
