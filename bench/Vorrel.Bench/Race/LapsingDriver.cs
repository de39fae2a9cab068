using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Bench.Race;

/// A less careful player over the autopilot: now and then it lifts its finger for a moment (a lapse of 0.6 s,
/// started at random so that the throttle is lifted for the given share of the race on top of what the
/// autopilot lifts). Its own random numbers, so the course and the opponents draw the same as without it.
public sealed class LapsingDriver : IInputSource
{
    const float LapseSeconds = 0.6f;

    readonly IInputSource m_inner;
    readonly float m_startChance;
    readonly float m_frameSeconds;
    readonly System.Random m_random;
    float m_lapseLeft;

    public LapsingDriver(IInputSource inner, float liftedShare, float frameSeconds, int seed)
    {
        m_inner = inner;
        m_frameSeconds = frameSeconds;
        // Lapses start at a rate that lifts the throttle for liftedShare of the time.
        m_startChance = liftedShare / (1f - liftedShare) * frameSeconds / LapseSeconds;
        m_random = new System.Random(seed);
    }

    public void Poll(InputState state)
    {
        m_inner.Poll(state);
        if (m_lapseLeft <= 0f && m_random.NextDouble() < m_startChance)
        {
            m_lapseLeft = LapseSeconds;
        }
        if (m_lapseLeft > 0f)
        {
            m_lapseLeft -= m_frameSeconds;
            state.SetPointer(0, false, new Vector2(Screen.width * 0.5f, Screen.height * 0.4f));
        }
    }
}
