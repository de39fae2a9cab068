using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Desktop.Demo;

/// Geometry for the demo: a faceted gem, low-poly hills and a ground strip.
public static class DemoMeshes
{
    /// A gem: a ring of `sides` around the middle with a point above and below, every face its own vertices (flat shading).
    public static Mesh Gem(int sides)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        Vector3 top = new(0f, 1.2f, 0f), bottom = new(0f, -1f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            Vector3 p0 = new(MathF.Cos(a0), 0.25f, MathF.Sin(a0)), p1 = new(MathF.Cos(a1), 0.25f, MathF.Sin(a1));
            AddTriangle(vertices, triangles, top, p1, p0);
            AddTriangle(vertices, triangles, bottom, p0, p1);
        }
        var mesh = new Mesh("Gem") { vertices = vertices.ToArray() };
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// A ridge of hills along x, seen from the side, flat-shaded, coloured from `low` at the foot to `high` on top.
    public static Mesh Hills(float width, float height, int peaks, int seed, Color low, Color high)
    {
        var random = new System.Random(seed);
        var heights = new float[peaks * 2 + 1];
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = i % 2 == 1 ? height * (0.6f + 0.4f * (float)random.NextDouble()) : height * 0.25f * (float)random.NextDouble();
        }
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        float step = width / (heights.Length - 1);
        for (int i = 0; i + 1 < heights.Length; i++)
        {
            float x0 = -width / 2f + i * step, x1 = x0 + step;
            Vector3 a = new(x0, 0f, 0f), b = new(x0, heights[i], -0.3f * (i % 2)), c = new(x1, heights[i + 1], -0.3f * ((i + 1) % 2)), d = new(x1, 0f, 0f);
            int start = vertices.Count;
            AddTriangle(vertices, triangles, a, b, c);
            AddTriangle(vertices, triangles, a, c, d);
            for (int k = start; k < vertices.Count; k++)
            {
                colors.Add(Color.Lerp(low, high, vertices[k].Y / height));
            }
        }
        var mesh = new Mesh("Hills") { vertices = vertices.ToArray(), colors = colors.ToArray() };
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// A flat strip facing the camera (the ground's front), textured with the texture repeated every `tile` units.
    public static Mesh Strip(float width, float height, float tile)
    {
        var mesh = new Mesh("Strip")
        {
            vertices = [new(-width / 2f, -height, 0f), new(-width / 2f, 0f, 0f), new(width / 2f, 0f, 0f), new(width / 2f, -height, 0f)],
            uv = [new(0f, 0f), new(0f, 1f), new(width / tile, 1f), new(width / tile, 0f)],
        };
        mesh.triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// The ground's stripes: grass on top, then layers of earth, as a small repeating texture.
    public static Texture2D GroundTexture()
    {
        const int w = 32, h = 64;
        var texture = new Texture2D(w, h) { name = "Ground", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Row h-1 is the top edge of the strip.
                int fromTop = h - 1 - y;
                bool tooth = fromTop < 14 + (int)(3 * MathF.Sin(x * MathF.Tau / w * 2f));
                Color c = tooth ? new Color(0.36f, 0.72f, 0.3f)
                    : fromTop < 30 ? new Color(0.55f, 0.36f, 0.22f)
                    : ((x / 8 + fromTop / 8) % 2 == 0) ? new Color(0.47f, 0.3f, 0.19f) : new Color(0.42f, 0.27f, 0.17f);
                pixels[y * w + x] = c;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    static void AddTriangle(List<Vector3> vertices, List<int> triangles, Vector3 a, Vector3 b, Vector3 c)
    {
        triangles.Add(vertices.Count);
        vertices.Add(a);
        triangles.Add(vertices.Count);
        vertices.Add(b);
        triangles.Add(vertices.Count);
        vertices.Add(c);
    }
}
