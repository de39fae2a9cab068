using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Drawing;

/// Pieces several icons share: shaded car bodies, glass, side-view wheels.
public static class Parts
{
    private static readonly Rgba m_shadeTint = new(0.08f, 0.07f, 0.22f, 0.20f);
    private static readonly Rgba m_lightTint = new(1f, 1f, 1f, 0.45f);

    /// A body in <paramref name="paint"/>, darker below the belt line and lit along the top, in flat facets.
    public static void Body(Canvas c, Shape body, Paint paint, float beltY, float lightY)
    {
        c.Fill(body, paint);
        c.Fill(body.Intersect(Sdf.Below(beltY)), m_shadeTint);
        c.Fill(body.Grow(-5f).Intersect(Sdf.Above(lightY)), m_lightTint);
    }

    public static void Body(Canvas c, Shape body, float beltY, float lightY) => Body(c, body, Palette.paint, beltY, lightY);

    /// Sky-blue glass with a slanted glare.
    public static void Glass(Canvas c, Shape window, float top, float bottom)
    {
        c.Fill(window, Gradient.Vertical(top, bottom, Palette.glassLight, Palette.glass));
        var slant = (bottom - top) * 0.7f;
        for (var x = -80f; x < 256f; x += 64f)
        {
            var wide = Sdf.Poly(x, bottom, x + 14f, bottom, x + 14f + slant, top, x + slant, top);
            var thin = Sdf.Poly(x + 22f, bottom, x + 28f, bottom, x + 28f + slant, top, x + 22f + slant, top);
            c.Fill(window.Intersect(wide.Union(thin)), Rgba.white.WithAlpha(0.5f));
        }
    }

    /// A side-view wheel: tyre, sidewall highlight, rim, hub and nuts; optional chunky tread lugs.
    public static void Wheel(Canvas c, float cx, float cy, float r, bool lugs = false, float rimFraction = 0.55f)
    {
        Shape tyre = Sdf.Circle(cx, cy, r);
        if (lugs)
        {
            var count = 14;
            for (var i = 0; i < count; i++)
            {
                var lug = Sdf.Box(cx - r * 0.13f, cy - r - r * 0.08f, cx + r * 0.13f, cy - r + r * 0.2f, r * 0.04f);
                tyre = tyre.Union(lug.Rotate(i * 360f / count, cx, cy));
            }
        }
        c.Fill(tyre, Palette.tyre);
        c.Fill(Sdf.Circle(cx, cy, r * 0.8f).Ring(r * 0.035f), Palette.tyreLight);
        var rr = r * rimFraction;
        c.Fill(Sdf.Circle(cx, cy, rr), Gradient.Vertical(cy - rr, cy + rr, Palette.rim.Lighter(0.3f), Palette.rimShade));
        c.Fill(Sdf.Circle(cx, cy, rr * 0.78f).Ring(rr * 0.06f), Palette.rimShade);
        c.Fill(Sdf.Circle(cx, cy, rr * 0.36f), Palette.trimLight);
        for (var i = 0; i < 5; i++)
        {
            var a = (i * 72f - 90f) * MathF.PI / 180f;
            c.Fill(Sdf.Circle(cx + MathF.Cos(a) * rr * 0.58f, cy + MathF.Sin(a) * rr * 0.58f, rr * 0.09f), Palette.trim);
        }
        c.Fill(Sdf.Circle(cx, cy, rr * 0.16f), Palette.rim);
    }

    /// A dark wheel well inside a body, drawn before the wheel.
    public static void WheelWell(Canvas c, Shape body, float cx, float cy, float r) =>
        c.Fill(body.Intersect(Sdf.Circle(cx, cy, r)), Palette.trim.Darker(0.35f));
}
