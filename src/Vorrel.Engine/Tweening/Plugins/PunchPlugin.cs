using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

/// A decaying back-and-forth swing around the start: out along `punch`, back beyond the start by
/// `elasticity` of the swing, ending exactly on the start. Each punch tween has its own, taken from a pool and
/// given back with a recycled tween; a rotation punch keeps its transform and start rotation here.
internal sealed class PunchPlugin : Vector3Plugin, IRecyclablePlugin
{
    [ThreadStatic] static Stack<PunchPlugin>? m_pool;

    Vector3 m_punch;
    int m_halfSwings;
    float m_elasticity;
    Transform? m_transform;
    Quaternion m_startRotation;

    PunchPlugin()
    {
    }

    internal static void Reserve(int count)
    {
        Stack<PunchPlugin> pool = m_pool ??= new Stack<PunchPlugin>(count);
        while (pool.Count < count)
        {
            pool.Push(new PunchPlugin());
        }
    }

    public static PunchPlugin Take(Vector3 punch, float duration, int vibrato, float elasticity, Transform transform)
    {
        PunchPlugin plugin = m_pool is { Count: > 0 } pool ? pool.Pop() : new PunchPlugin();
        plugin.Set(punch, duration, vibrato, elasticity);
        plugin.m_transform = transform;
        plugin.m_startRotation = transform.localRotation;
        return plugin;
    }

    void Set(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        m_punch = punch;
        // Like the vibrato of the tween libraries we learn from: swings per second of the tween, at least one out and back.
        m_halfSwings = Math.Max(2, (int)(vibrato * duration));
        m_elasticity = Mathf.Clamp01(elasticity);
    }

    public void Recycle()
    {
        m_transform = null;
        (m_pool ??= new Stack<PunchPlugin>()).Push(this);
    }

    /// A rotation punch's start: the local rotation when the tween starts; the tweened offset starts at zero.
    internal Vector3 TakeStartRotation()
    {
        m_startRotation = m_transform!.localRotation;
        return Vector3.Zero;
    }

    internal void RotateBy(Vector3 offset)
        => m_transform!.localRotation = offset == Vector3.Zero ? m_startRotation : m_startRotation * Mathq.Euler(offset);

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
