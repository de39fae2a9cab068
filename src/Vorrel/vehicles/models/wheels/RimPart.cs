using System.Numerics;

namespace Vorrel;

/// One raised part of a rim: flat shapes (or a ring between two radii) `lift` in front of the rim's face, with
/// side walls `depth` deep so they stand out in the slanted view.
internal sealed record RimPart(WheelPaint paint, float lift, float depth = 0f)
{
    public IReadOnlyList<Vector2[]> shapes { get; init; } = [];

    /// A ring instead of shapes: (inner, outer) radius.
    public (float inner, float outer)? ring { get; init; }

    /// Paint of the side walls; the part's paint when null.
    public WheelPaint? walls { get; init; }

    public static RimPart Plates(IReadOnlyList<Vector2[]> shapes, WheelPaint paint, float lift, float depth = 0f) =>
        new(paint, lift, depth) { shapes = shapes };

    public static RimPart Plate(Vector2[] shape, WheelPaint paint, float lift, float depth = 0f) =>
        new(paint, lift, depth) { shapes = [shape] };

    public static RimPart Ring(float inner, float outer, WheelPaint paint, float lift, float depth = 0f) =>
        new(paint, lift, depth) { ring = (inner, outer) };
}
