using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// A flag on a car: a thin pole with a gold ball on top and a cloth streaming backwards (-x) from the pole's top.
/// The pole's foot is the origin. The cloth is a grid of shared vertices wearing the flag's picture, so the
/// cloth component can wave it in place.
internal static class FlagModel
{
    public const float PoleHeight = 1.25f;
    public const float ClothLength = 0.78f;
    public const float ClothHeight = 0.52f;
    public const int Columns = 12;
    public const int Rows = 6;

    private static readonly Color m_shaft = new(0.78f, 0.8f, 0.84f);
    private static readonly Color m_ball = new(1f, 0.8f, 0.22f);

    /// The pole and its ball in one submesh: vertex colours tell them apart so the opponent's grey switch,
    /// made on the pole's one material, reaches both.
    public static Mesh Pole()
    {
        var builder = new LowPolyBuilder(1);
        Vector2[] shaft = [new(-0.022f, 0f), new(0.022f, 0f), new(0.022f, PoleHeight), new(-0.022f, PoleHeight)];
        builder.Prism(0, shaft, -0.022f, 0.022f, m_shaft);
        builder.Prism(0, LowPolyBuilder.Circle(new Vector2(0f, PoleHeight + 0.045f), 0.055f, 10), -0.05f, 0.05f, m_ball);
        return builder.Build("flag.pole");
    }

    /// The pole's material: its silver and the ball's gold are vertex colours.
    public static Material PoleMaterial() => new("flag.pole")
    {
        emission = new Color(0.06f, 0.06f, 0.07f),
        vertexColors = true,
    };

    /// The flat cloth: (Columns + 1) × (Rows + 1) vertices, column 0 on the pole, row 0 along the top edge.
    /// The picture reads as its icon from the camera's side: its left edge is at the free end.
    public static Mesh Cloth(string name)
    {
        int count = (Columns + 1) * (Rows + 1);
        var vertices = new Vector3[count];
        var uv = new Vector2[count];
        for (int c = 0; c <= Columns; c++)
        {
            for (int r = 0; r <= Rows; r++)
            {
                int i = Index(c, r);
                vertices[i] = new Vector3(-ClothLength * c / Columns, PoleHeight - ClothHeight * r / Rows, 0f);
                uv[i] = new Vector2(1f - (float)c / Columns, 1f - (float)r / Rows);
            }
        }
        var triangles = new int[Columns * Rows * 6];
        int t = 0;
        for (int c = 0; c < Columns; c++)
        {
            for (int r = 0; r < Rows; r++)
            {
                // Clockwise seen from the near side: bottom right, bottom left, top left, top right.
                int br = Index(c, r + 1), bl = Index(c + 1, r + 1), tl = Index(c + 1, r), tr = Index(c, r);
                triangles[t++] = br;
                triangles[t++] = bl;
                triangles[t++] = tl;
                triangles[t++] = br;
                triangles[t++] = tl;
                triangles[t++] = tr;
            }
        }
        var mesh = new Mesh(name) { vertices = vertices, uv = uv, triangles = triangles };
        mesh.RecalculateNormals();
        // Room for the waving: it never leaves this box, so it is set once.
        mesh.bounds = new Bounds(new Vector3(-ClothLength / 2f, PoleHeight - ClothHeight / 2f - 0.1f, 0f),
            new Vector3(ClothLength + 0.1f, ClothHeight + 0.4f, 0.4f));
        return mesh;
    }

    /// The vertex of column c (0 on the pole) and row r (0 at the top).
    public static int Index(int c, int r) => c * (Rows + 1) + r;
}
