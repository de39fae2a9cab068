using System.Numerics;

namespace Vorrel;

/// Something painted on a tyre's face, just in front of the surface it lies on (so it squeezes with it):
/// a band between two rings around the hub, or a set of small flat shapes.
internal sealed record TyreDecal(WheelPaint paint, int layer)
{
    /// Band: the inner and outer radius at an angle (degrees).
    public Func<float, float>? inner { get; init; }

    public Func<float, float>? outer { get; init; }

    /// Band: samples around the hub and steps across (more where the face curves).
    public int sides { get; init; } = 48;

    public int steps { get; init; } = 1;

    /// Marks: flat outlines in the wheel's plane.
    public IReadOnlyList<Vector2[]> marks { get; init; } = [];

    public static TyreDecal Band(float inner, float outer, WheelPaint paint, int layer = 1) =>
        new(paint, layer) { inner = _ => inner, outer = _ => outer };

    public static TyreDecal Band(Func<float, float> inner, Func<float, float> outer, WheelPaint paint, int layer = 1) =>
        new(paint, layer) { inner = inner, outer = outer };

    public static TyreDecal Marks(IReadOnlyList<Vector2[]> marks, WheelPaint paint, int layer = 1) =>
        new(paint, layer) { marks = marks };
}
