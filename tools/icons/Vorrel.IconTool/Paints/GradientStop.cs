using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Paints;

/// A colour at a position 0..1 along a gradient.
public readonly record struct GradientStop(float t, Rgba color);
