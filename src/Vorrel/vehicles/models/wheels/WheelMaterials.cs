using Vorrel.Engine;

namespace Vorrel;

/// The wheels' materials: white and vertex-coloured, so every wheel shares them and an opponent's fade
/// ("_Color" on its renderers' own copies) tints the painted colours instead of replacing them.
internal static class WheelMaterials
{
    public static readonly Material rubber = new("wheel.rubber") { vertexColors = true };

    public static readonly Material rim = new("wheel.rim") { vertexColors = true, emission = new Color(0.03f, 0.03f, 0.035f) };

    /// The gold wheel's rim glows a little.
    public static readonly Material gold = new("wheel.gold") { vertexColors = true, emission = new Color(0.22f, 0.15f, 0.02f) };
}
