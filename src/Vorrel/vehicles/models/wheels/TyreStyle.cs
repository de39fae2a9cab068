using System.Numerics;

namespace Vorrel;

/// What a wheel's squeezable part looks like: its tread outline, its cross-section from the far edge of the
/// tread to the face, where it meets the rim, and what is painted on its face. Radii and depths in model units.
internal sealed record TyreStyle
{
    /// The tread seen face-on: a closed outline around the hub, reaching `WheelModel.OuterRadius`.
    public required Vector2[] tread { get; init; }

    /// Rings following the tread, far to near: (how far inside the tread outline, depth).
    public required (float inset, float z)[] section { get; init; }

    /// Radius and depth of the inner edge, where the rim starts.
    public required float lip { get; init; }

    public float lipZ { get; init; } = -WheelModel.HalfWidth;

    /// Depth the inside wall of the hole runs back to from the lip (a donut's hole); none when equal to `lipZ`.
    public float? holeZ { get; init; }

    public required WheelPaint body { get; init; }

    /// The face inside the last section ring (the sidewall); the body's paint when null.
    public WheelPaint? face { get; init; }

    /// Painted on the face, back to front.
    public IReadOnlyList<TyreDecal> decals { get; init; } = [];
}
