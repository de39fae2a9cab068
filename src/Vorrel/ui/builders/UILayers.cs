using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The drawing layers under a UI manager's canvas, back to front: panels, popups, top canvases (so the
/// money bar stays readable over a popup), then the processing popup and click blockers.
public sealed class UILayers : Component
{
    public RectTransform panels { get; internal set; } = null!;
    public RectTransform popups { get; internal set; } = null!;
    public RectTransform topCanvases { get; internal set; } = null!;
    public RectTransform overlay { get; internal set; } = null!;
}
