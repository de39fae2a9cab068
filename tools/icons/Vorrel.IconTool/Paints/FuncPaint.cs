using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Paints;

/// A colour computed per point: patterns such as camouflage or a starry sky.
public sealed class FuncPaint(Func<float, float, Rgba> color) : Paint
{
    private readonly Func<float, float, Rgba> m_color = color;

    public override Rgba At(float x, float y) => m_color(x, y);
}
