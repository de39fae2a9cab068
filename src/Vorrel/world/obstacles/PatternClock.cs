namespace Vorrel;

/// Times a car across the patterns of its course: from the pattern's anchor to a short run-out past its end
/// (so a car still flying or tumbling off the pattern is not yet through), in game seconds.
public sealed class PatternClock
{
    /// World units past a pattern's last key that still belong to crossing it.
    public const float RunOut = 10f;

    private IReadOnlyList<PlacedPattern> m_patterns = [];
    private float[] m_enter = [];
    private float[] m_exit = [];
    private int m_next;

    /// Starts over for a course.
    public void Reset(IReadOnlyList<PlacedPattern> patterns)
    {
        m_patterns = patterns;
        m_enter = new float[patterns.Count];
        m_exit = new float[patterns.Count];
        Array.Fill(m_enter, -1f);
        Array.Fill(m_exit, -1f);
        m_next = 0;
    }

    /// Notes where the car is at game time now; the patterns are crossed in course order.
    public void Track(float carX, float now)
    {
        for (int i = m_next; i < m_patterns.Count; i++)
        {
            PlacedPattern p = m_patterns[i];
            if (carX < p.startX)
            {
                break;
            }
            if (m_enter[i] < 0f)
            {
                m_enter[i] = now;
            }
            if (carX >= p.endX + RunOut)
            {
                m_exit[i] = now;
                m_next = i + 1;
            }
        }
    }

    /// Seconds the car took over pattern i, or -1 when it has not crossed it.
    public float Seconds(int i) => m_exit[i] >= 0f ? m_exit[i] - m_enter[i] : -1f;

    /// Every pattern of the course with its crossing time (-1: not crossed).
    public List<PatternTime> Results()
    {
        var list = new List<PatternTime>(m_patterns.Count);
        for (int i = 0; i < m_patterns.Count; i++)
        {
            list.Add(new PatternTime { pattern = m_patterns[i].pattern.name, seconds = Seconds(i) });
        }
        return list;
    }
}

/// A pattern's name and the seconds a car took over it (-1: not crossed), as the race report lists them.
public sealed class PatternTime
{
    public string pattern = "";
    public float seconds = -1f;
}
