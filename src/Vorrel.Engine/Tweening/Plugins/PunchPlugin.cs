using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

/// A decaying back-and-forth swing around the start: out along `punch`, back beyond the start by
/// `elasticity` of the swing, ending exactly on the start. Each punch tween has its own.
internal sealed class PunchPlugin : Vector3Plugin
{
    readonly Vector3 m_punch;
    readonly int m_halfSwings;
    readonly float m_elasticity;

    public PunchPlugin(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        m_punch = punch;
        // Like the vibrato of the tween libraries we learn from: swings per second of the tween, at least one out and back.
        m_halfSwings = Math.Max(2, (int)(vibrato * duration));
        m_elasticity = Mathf.Clamp01(elasticity);
    }

    public override Vector3 Evaluate(Vector3 from, Vector3 to, float t) => from + Offset(Mathf.Clamp01(t));

    public override Vector3 ResolveEnd(Vector3 from, Vector3 to) => from;

    public Vector3 Offset(float t)
    {
        if (t >= 1f)
        {
            return Vector3.Zero;
        }
        float swing = MathF.Sin(MathF.PI * m_halfSwings * t);
        if (swing < 0f)
        {
            swing *= m_elasticity;
        }
        return m_punch * ((1f - t) * swing);
    }
}
