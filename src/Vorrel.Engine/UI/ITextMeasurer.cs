using System.Numerics;

namespace Vorrel.Engine.UI;

/// Measures text with the real fonts; the drawing backend provides it.
public interface ITextMeasurer
{
    /// Size in canvas units of the text laid out within `maxWidth` (infinity: one line per line break).
    Vector2 Measure(Text text, float maxWidth);
}
