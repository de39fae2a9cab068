namespace Vorrel;

/// One run of a course, a pose of the player's car at every fixed step from the start to the finish: x and y
/// in world units, the angle in hundredths of a degree. The buffers are made once, so recording and replaying
/// never allocate.
public sealed class GhostRun
{
    /// Longest run kept: a race ends by timeout well before this at the game's step.
    public const int MaxSamples = 60 * 120 * 4;

    private readonly float[] m_x;
    private readonly float[] m_y;
    private readonly short[] m_angle;

    public GhostRun(int capacity = MaxSamples)
    {
        m_x = new float[capacity];
        m_y = new float[capacity];
        m_angle = new short[capacity];
    }

    /// Samples held.
    public int count { get; private set; }

    /// Seconds between two samples (the fixed step it was recorded at).
    public float step { get; set; }

    /// Samples this run can hold.
    public int capacity => m_x.Length;

    /// Whether a sample was refused because the buffer was full: such a run is never kept.
    public bool overflowed { get; private set; }

    /// Seconds from the first sample to the finish.
    public float seconds => count * step;

    public void Clear()
    {
        count = 0;
        overflowed = false;
    }

    /// Appends a pose; the angle in degrees, any turn.
    public void Add(float x, float y, float degrees)
    {
        if (count == m_x.Length)
        {
            overflowed = true;
            return;
        }
        m_x[count] = x;
        m_y[count] = y;
        m_angle[count] = PackAngle(degrees);
        count++;
    }

    /// Appends a pose with the angle already packed (reading a file).
    internal void AddPacked(float x, float y, short angle)
    {
        Add(x, y, 0f);
        m_angle[count - 1] = angle;
    }

    public float X(int i) => m_x[i];

    public float Y(int i) => m_y[i];

    /// The angle in degrees, in [-180, 180).
    public float Degrees(int i) => m_angle[i] / 100f;

    internal short PackedAngle(int i) => m_angle[i];

    /// Copies another run into this one (the new best taking the place of the replayed one).
    public void CopyFrom(GhostRun other)
    {
        Clear();
        step = other.step;
        int n = Math.Min(other.count, m_x.Length);
        Array.Copy(other.m_x, m_x, n);
        Array.Copy(other.m_y, m_y, n);
        Array.Copy(other.m_angle, m_angle, n);
        count = n;
    }

    private static short PackAngle(float degrees)
    {
        float wrapped = degrees - 360f * MathF.Floor((degrees + 180f) / 360f);
        return (short)Math.Clamp((int)MathF.Round(wrapped * 100f), -18000, 17999);
    }
}
