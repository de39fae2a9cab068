using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The checkered flag: a thin pole with a ball on top and a cloth of 6 × 4 squares streaming backwards in a
/// gentle ripple. The pole's foot is the origin; the cloth is a grid the flag component may wave.
internal static class FlagModel
{
    public const float PoleHeight = 1.25f;
    public const float ClothLength = 0.78f;
    public const float ClothHeight = 0.5f;
    public const int Columns = 6;
    public const int Rows = 4;

    public static Mesh Pole()
    {
        var builder = new LowPolyBuilder(1);
        Vector2[] shaft = [new(-0.022f, 0f), new(0.022f, 0f), new(0.022f, PoleHeight), new(-0.022f, PoleHeight)];
        builder.Prism(0, shaft, -0.022f, 0.022f);
        builder.Prism(0, LowPolyBuilder.Circle(new Vector2(0f, PoleHeight + 0.04f), 0.05f, 8), -0.05f, 0.05f);
        return builder.Build("flag.pole");
    }

    /// The cloth from the pole backwards (-x), its top at the pole's top; squares alternate black and white.
    public static Mesh Cloth(Color dark, Color light)
    {
        var b = new LowPolyBuilder(1);
        float top = PoleHeight, cw = ClothLength / Columns, ch = ClothHeight / Rows;
        for (int c = 0; c < Columns; c++)
        {
            for (int r = 0; r < Rows; r++)
            {
                float x0 = -c * cw, x1 = -(c + 1) * cw, y0 = top - r * ch, y1 = top - (r + 1) * ch;
                Color tint = (c + r) % 2 == 0 ? dark : light;
                Vector3 a = At(x0, y1), bb = At(x0, y0), cc = At(x1, y0), d = At(x1, y1);
                b.Quad(0, a, d, cc, bb, tint);
            }
        }
        return b.Build("flag.checkered.cloth");
    }

    /// A point of the cloth with its baked ripple, growing toward the free end.
    private static Vector3 At(float x, float y)
    {
        float along = -x / ClothLength;
        float z = MathF.Sin(along * MathF.PI * 2.2f) * 0.07f * along;
        float sag = along * along * 0.06f;
        return new Vector3(x, y - sag, z);
    }
}
