namespace Vorrel.Engine.UI;

/// Tells a layout group how big a child wants to be, or that it stays out of the layout.
public sealed class LayoutElement : Component
{
    public bool ignoreLayout { get; set; }

    /// Negative: not set (the child's own size is used).
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;

    /// Share of the spare room this child takes when the group controls its size.
    public float flexibleWidth { get; set; } = -1f;
    public float flexibleHeight { get; set; } = -1f;
}
