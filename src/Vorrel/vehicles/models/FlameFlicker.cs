using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Stretches a flame cone along its length and pulses its width a little, so a boost flame licks rather than
/// standing still.
public sealed class FlameFlicker : Component
{
    /// Offset of this flame's flicker, so two nested flames do not beat together.
    public float phase;

    protected override void Update()
    {
        if (!VisualWork.drawn)
        {
            return;
        }
        float t = Time.time * 19f + phase;
        float length = 1f + 0.22f * MathF.Sin(t) + 0.12f * MathF.Sin(t * 2.3f + 0.6f);
        float width = 1f + 0.08f * MathF.Sin(t * 1.7f + 1.1f);
        transform.localScale = new Vector3(length, width, width);
    }
}
