namespace Vorrel;

/// A wheel's rigid rim: a disc filling the tyre's lip and the parts raised on it, back to front.
internal sealed record RimStyle(float radius, WheelPaint disc, IReadOnlyList<RimPart> parts)
{
    /// Gold: drawn with the glowing gold material instead of the plain rim material.
    public bool gold { get; init; }

    /// Depth of the disc; the parts stand in front of it.
    public float face { get; init; } = WheelModel.RimFace;
}
