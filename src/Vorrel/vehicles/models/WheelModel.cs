using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Builds a wheel from its description: the tyre (the mesh the `Tire` squeezes, so one mesh holding everything
/// that must squeeze with the rubber) and the rigid rim. Built in the tyre's plane, hub at the origin, the tread
/// reaching `OuterRadius`; the near face is the lower z.
internal static class WheelModel
{
    public const float OuterRadius = 0.42f;
    public const float HalfWidth = 0.2f;

    /// Depth of the rim's face: set a little into the tyre.
    public const float RimFace = -HalfWidth + 0.03f;

    /// How far a decal stands in front of what it is painted on, per layer.
    private const float DecalLift = 0.004f;

    public static Mesh Tyre(TyreStyle style, string name)
    {
        var b = new WheelMeshBuilder();
        Vector2[] tread = style.tread;
        var rings = new Vector2[style.section.Length][];
        for (int k = 0; k < rings.Length; k++)
        {
            rings[k] = Inset(tread, style.section[k].inset);
        }
        for (int k = 0; k + 1 < rings.Length; k++)
        {
            b.Band(rings[k], style.section[k].z, rings[k + 1], style.section[k + 1].z, style.body);
        }
        Vector2[] lip = Inset(tread, p => style.lip);
        b.Band(rings[^1], style.section[^1].z, lip, style.lipZ, style.face ?? style.body);
        if (style.holeZ is { } holeZ)
        {
            b.Band(lip, style.lipZ, lip, holeZ, style.body);
        }
        foreach (TyreDecal decal in style.decals)
        {
            Decal(b, style, decal);
        }
        return b.Build(name);
    }

    public static Mesh Rim(RimStyle style, string name)
    {
        var b = new WheelMeshBuilder();
        b.Face(WheelShapes.Circle(style.radius, 40), style.face, style.disc);
        foreach (RimPart part in style.parts)
        {
            float z = style.face - part.lift;
            WheelPaint walls = part.walls ?? part.paint;
            if (part.ring is { } ring)
            {
                Vector2[] outer = WheelShapes.Circle(ring.outer, 48), inner = WheelShapes.Circle(ring.inner, 48);
                if (part.depth > 0f)
                {
                    b.Band(outer, z + part.depth, outer, z, walls);
                    b.Band(inner, z, inner, z + part.depth, walls);
                }
                b.Band(outer, z, inner, z, part.paint);
                continue;
            }
            foreach (Vector2[] shape in part.shapes)
            {
                b.Plate(shape, z, z + part.depth, part.paint, walls);
            }
        }
        return b.Build(name);
    }

    /// A plain rubber drum for the far side of the car, the drawn tyre's size.
    public static Mesh PlainTyre()
    {
        var b = new LowPolyBuilder(1);
        b.BeveledPrism(0, LowPolyBuilder.Circle(Vector2.Zero, OuterRadius - 0.025f, 20), -HalfWidth, HalfWidth, 0.04f);
        return b.Build("wheel.far");
    }

    /// The depth of the tyre's face at a radius, from its section (the carcass radius standing for the tread).
    internal static float SurfaceZ(TyreStyle style, float radius)
    {
        float carcass = float.MaxValue;
        foreach (Vector2 p in style.tread)
        {
            carcass = MathF.Min(carcass, p.Length());
        }
        float prevR = carcass - style.section[0].inset, prevZ = style.section[0].z;
        if (radius >= prevR)
        {
            return prevZ;
        }
        for (int k = 1; k <= style.section.Length; k++)
        {
            float r = k < style.section.Length ? carcass - style.section[k].inset : style.lip;
            float z = k < style.section.Length ? style.section[k].z : style.lipZ;
            if (radius >= r)
            {
                return prevZ + (z - prevZ) * (prevR - radius) / MathF.Max(prevR - r, 1e-6f);
            }
            prevR = r;
            prevZ = z;
        }
        return style.lipZ;
    }

    private static void Decal(WheelMeshBuilder b, TyreStyle style, TyreDecal decal)
    {
        float lift = DecalLift * decal.layer;
        foreach (Vector2[] mark in decal.marks)
        {
            Vector2 centre = Vector2.Zero;
            foreach (Vector2 p in mark)
            {
                centre += p;
            }
            centre /= mark.Length;
            b.Face(mark, SurfaceZ(style, centre.Length()) - lift, decal.paint);
        }
        if (decal.inner is not { } inner || decal.outer is not { } outer)
        {
            return;
        }
        // Outer to inner in a few steps, each ring lying on the face wherever it curves.
        Vector3[]? previous = null;
        for (int s = 0; s <= decal.steps; s++)
        {
            var ring = new Vector3[decal.sides];
            for (int i = 0; i < ring.Length; i++)
            {
                float a = 360f * i / ring.Length;
                float r = outer(a) + (inner(a) - outer(a)) * s / decal.steps;
                Vector2 p = WheelShapes.Polar(r, a);
                ring[i] = new Vector3(p.X, p.Y, SurfaceZ(style, r) - lift);
            }
            if (previous != null)
            {
                b.Band(previous, ring, decal.paint);
            }
            previous = ring;
        }
    }

    private static Vector2[] Inset(Vector2[] outline, float inset) => Inset(outline, p => p.Length() - inset);

    private static Vector2[] Inset(Vector2[] outline, Func<Vector2, float> radius)
    {
        var ring = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 p = outline[i];
            ring[i] = Vector2.Normalize(p) * radius(p);
        }
        return ring;
    }
}
