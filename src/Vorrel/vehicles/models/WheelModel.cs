using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The standard wheel: a knobbly rubber tyre (the mesh the tyre squeezes) around a rigid silver rim with five
/// windows and a hub cap. Built in the tyre's plane, hub at the origin, outer radius `OuterRadius`.
internal static class WheelModel
{
    public const float OuterRadius = 0.42f;
    public const float RimRadius = 0.27f;
    public const float HalfWidth = 0.2f;

    private const int Segments = 40;
    private const float GrooveRadius = 0.395f;

    /// The rubber: tread and the near sidewall with a rounded shoulder (the far side is never seen; fewer
    /// vertices keep the per-frame squeeze cheap).
    public static Mesh Tyre()
    {
        var b = new LowPolyBuilder(1);
        float zn = -HalfWidth, zf = HalfWidth, shoulder = 0.05f;
        var outer = new Vector2[Segments];
        var side = new Vector2[Segments];
        var lip = new Vector2[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // Alternate knobs and grooves so the roll reads; each pair spans one beam of the squeeze.
            float r = i % 4 < 2 ? OuterRadius : GrooveRadius;
            float a = 360f * i / Segments * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer[i] = dir * r;
            side[i] = dir * (r - shoulder);
            lip[i] = dir * RimRadius;
        }
        b.Walls(0, outer, zn + shoulder, zf - shoulder);
        b.Chamfer(0, side, zn, outer, zn + shoulder);
        Ring(b, side, lip, zn, near: true);
        return b.Build("wheel.standard.tyre");
    }

    /// A plain rubber drum for the far side of the car, the drawn tyre's size.
    public static Mesh PlainTyre()
    {
        var b = new LowPolyBuilder(1);
        b.BeveledPrism(0, LowPolyBuilder.Circle(Vector2.Zero, GrooveRadius, 20), -HalfWidth, HalfWidth, 0.04f);
        return b.Build("wheel.far");
    }

    /// The rim: a silver disc set slightly into the tyre, five dark windows, a raised hub cap and bolt.
    public static Mesh Rim()
    {
        var b = new LowPolyBuilder(2);
        float face = -HalfWidth + 0.03f;
        b.Prism(0, LowPolyBuilder.Circle(Vector2.Zero, RimRadius, 20), face, HalfWidth - 0.03f);
        for (int i = 0; i < 5; i++)
        {
            float a = 72f * i + 36f;
            Vector2[] window =
            [
                Polar(0.12f, a - 22f), Polar(0.21f, a - 18f), Polar(0.225f, a), Polar(0.21f, a + 18f), Polar(0.12f, a + 22f),
            ];
            b.CapNear(1, window, face - 0.004f);
        }
        b.Prism(0, LowPolyBuilder.Circle(Vector2.Zero, 0.09f, 8, 22.5f), face - 0.05f, face);
        b.Prism(1, LowPolyBuilder.Circle(Vector2.Zero, 0.03f, 6), face - 0.07f, face - 0.05f);
        return b.Build("wheel.standard.rim");
    }

    private static Vector2 Polar(float r, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    /// The flat sidewall between two rings at depth z, facing away from the tyre's middle.
    private static void Ring(LowPolyBuilder b, Vector2[] outer, Vector2[] inner, float z, bool near)
    {
        for (int i = 0; i < outer.Length; i++)
        {
            int j = (i + 1) % outer.Length;
            Vector3 o0 = new(outer[i].X, outer[i].Y, z), o1 = new(outer[j].X, outer[j].Y, z);
            Vector3 i0 = new(inner[i].X, inner[i].Y, z), i1 = new(inner[j].X, inner[j].Y, z);
            if (near)
            {
                b.Quad(0, i0, i1, o1, o0);
            }
            else
            {
                b.Quad(0, i0, o0, o1, i1);
            }
        }
    }
}
