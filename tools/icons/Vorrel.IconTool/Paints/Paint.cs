using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Paints;

/// The colour a filled shape takes at each point.
public abstract class Paint
{
    public abstract Rgba At(float x, float y);

    public static implicit operator Paint(Rgba color) => new SolidPaint(color);

    public static Paint FromRgba(Rgba color) => new SolidPaint(color);
}
