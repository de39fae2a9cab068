using Vorrel.Engine;

namespace Vorrel;

/// One obstacle pattern: its objects and the ground curve under it, relative to its anchor.
public sealed class ObstacleSO
{
    /// Name of the pattern in the catalogue.
    public string name = "";

    /// The objects of the pattern, in placement order.
    public List<TemplateData> objectsDatas = [];

    /// Ground under the pattern: key time = horizontal offset, key value = vertical offset; the last key ends it.
    public AnimationCurve curve = new();
}
