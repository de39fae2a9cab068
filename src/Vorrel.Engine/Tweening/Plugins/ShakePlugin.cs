using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

/// Random jolts around the start, drawn once when the tween is made, straight lines between them,
/// ending exactly on the start. Each shake tween has its own.
internal sealed class ShakePlugin : Vector3Plugin
{
    readonly Vector3[] m_points;

    public ShakePlugin(Vector3 strength, float duration, int vibrato, bool fadeOut)
    {
        int segments = Math.Max(2, (int)(vibrato * duration));
        m_points = new Vector3[segments + 1];
        for (int i = 1; i < segments; i++)
        {
            float fade = fadeOut ? 1f - (float)i / segments : 1f;
            m_points[i] = RandomDirection(flat: strength.Z == 0f) * strength * fade;
        }
    }

    public override Vector3 Evaluate(Vector3 from, Vector3 to, float t) => from + Offset(Mathf.Clamp01(t));

    public override Vector3 ResolveEnd(Vector3 from, Vector3 to) => from;

    Vector3 Offset(float t)
    {
        int segments = m_points.Length - 1;
        if (t >= 1f)
        {
            return Vector3.Zero;
        }
        float x = t * segments;
        int i = Math.Min((int)x, segments - 1);
        return Vector3.Lerp(m_points[i], m_points[i + 1], x - i);
    }

    static Vector3 RandomDirection(bool flat)
    {
        // Uniform on the circle for a side-view shake, on the sphere otherwise (z uniform in [-1, 1]).
        float z = flat ? 0f : Random.Range(-1f, 1f);
        float angle = Random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
