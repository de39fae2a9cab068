/*
 * Ignores the coordinates and returns the stored colour at every point.
 */
using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Paints;

/// One colour everywhere.
public sealed class SolidPaint(Rgba color) : Paint
{
    private readonly Rgba m_color = color;

    public override Rgba At(float x, float y) => m_color;
}
