/*
 * Turns a flat cloth canvas into a flag waving on a pole. Draw builds a shape for the outline and
 * a paint for the colours, and both bend through the same Wave function, so the picture follows
 * the edge. The shadow strip, pole and knob are then painted over it.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// A flag item's icon: its own cloth texture waving on a short pole.
public static class FlagItemIcons
{
    private const float X0 = 62f, Y0 = 46f, W = 170f, H = 113f, Amplitude = 13f;

    /// <summary>
    /// The power term is zero at u 0, which pins the cloth at the hoist, and grows toward the free
    /// end. The Max matters because Slope probes slightly below zero, where a fractional power
    /// gives NaN.
    /// </summary>
    private static float Wave(float u) => Amplitude * MathF.Sin(MathF.PI * 2f * 0.95f * u - 0.5f) * MathF.Pow(MathF.Max(u, 0f), 0.7f);

    /// <summary>
    /// The central difference covers 0.01 of the width, or 1.7 units, and yields the rise per
    /// canvas unit.
    /// </summary>
    private static float Slope(float u) => (Wave(u + 0.005f) - Wave(u - 0.005f)) / (0.01f * W);

    public static void Draw(Canvas c, Canvas cloth)
    {
        var shape = new FuncShape((x, y) =>
        {
            var u = (x - X0) / W;
            var uc = Math.Clamp(u, 0f, 1f);
            var v = (y - Y0 - Wave(uc)) / H;
            // Multiplying by H turns v back into canvas units, and the root corrects for the tilt
            // of the edge.
            var across = MathF.Max(-v, v - 1f) * H / MathF.Sqrt(1f + Slope(uc) * Slope(uc));
            var along = MathF.Max(X0 - x, x - X0 - W);
            return MathF.Max(across, along);
        });
        var paint = new FuncPaint((x, y) =>
        {
            var u = Math.Clamp((x - X0) / W, 0f, 1f);
            var v = (y - Y0 - Wave(u)) / H;
            Span<float> rgba = stackalloc float[4];
            cloth.Sample(u * cloth.width, v * cloth.height, rgba);
            // Dividing by alpha undoes premultiplied colour; the floor prevents division by zero
            // where the sample is transparent.
            var a = MathF.Max(rgba[3], 1e-4f);
            // Folds facing up catch the light; the far side of each fold is in shade.
            var light = 1f - Slope(u) * 0.9f;
            return new Rgba(Math.Clamp(rgba[0] / a * light, 0f, 1f), Math.Clamp(rgba[1] / a * light, 0f, 1f), Math.Clamp(rgba[2] / a * light, 0f, 1f));
        });
        c.Fill(shape, paint);
        c.Fill(Sdf.Box(X0 - 2f, Y0 - 2f, X0 + 6f, Y0 + H + 2f, 2f), Rgba.black.WithAlpha(0.18f));
        c.Fill(Sdf.Line(52f, 40f, 52f, 232f, 11f), Gradient.Linear(46f, 0f, 58f, 0f, new GradientStop(0f, Rgba.Hex("#C9D1DC")), new GradientStop(1f, Rgba.Hex("#7D8697"))));
        c.Fill(Sdf.Circle(52f, 32f, 12f), Gradient.Radial(48f, 28f, 14f, new GradientStop(0f, Palette.goldLight), new GradientStop(1f, Palette.goldShade)));
    }
}
