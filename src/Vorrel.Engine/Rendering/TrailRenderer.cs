/*
 * Keeps the trail in a ring buffer: two parallel arrays share m_start, the slot of the oldest
 * point, and m_count. On drawn frames LateUpdate drops expired points from the old end, then
 * appends the object's position once it has moved far enough. AddPosition doubles a full buffer
 * through Grow before writing.
 */
using System.Numerics;

namespace Vorrel.Engine;

/// A ribbon left behind a moving object: points dropped every `minVertexDistance`, each living
/// `time` seconds, drawn facing the camera from `startWidth`/`startColor` at the head to
/// `endWidth`/`endColor` at the tail.
public sealed class TrailRenderer : Renderer
{
    Vector3[] m_points = new Vector3[64];
    float[] m_times = new float[64];
    int m_start;
    int m_count;

    public float time { get; set; } = 5f;
    public float minVertexDistance { get; set; } = 0.1f;
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    public bool emitting { get; set; } = true;

    /// Points kept, oldest first; the head (the object's current position) is drawn in addition.
    public int positionCount => m_count;

    /// <summary>
    /// Index 0 is the oldest point. The modulo wraps past the array's end: with m_start 62 and
    /// length 64, index 3 reads slot 1.
    /// </summary>
    public Vector3 GetPosition(int index) => m_points[(m_start + index) % m_points.Length];

    /// The age in seconds of a kept point.
    public float GetAge(int index) => Time.time - m_times[(m_start + index) % m_times.Length];

    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(transform.position, default);
            for (int i = 0; i < m_count; i++)
            {
                box.Encapsulate(GetPosition(i));
            }
            // The ribbon reaches half its width to either side of its points, so the wider end
            // sets the padding.
            float pad = Math.Max(startWidth, endWidth) * 0.5f;
            box.extents += new Vector3(pad, pad, pad);
            return box;
        }
    }

    public void Clear()
    {
        m_start = 0;
        m_count = 0;
    }

    public void AddPosition(Vector3 position)
    {
        if (m_count == m_points.Length)
        {
            Grow();
        }
        int index = (m_start + m_count) % m_points.Length;
        m_points[index] = position;
        m_times[index] = Time.time;
        m_count++;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without this, a re-enabled trail would stretch from where it was disabled.
        Clear();
    }

    protected override void LateUpdate()
    {
        if (!VisualWork.drawn)
        {
            return;
        }
        float now = Time.time;
        // Points are added in time order, so the loop can stop at the first one young enough.
        while (m_count > 0 && now - m_times[m_start] > time)
        {
            m_start = (m_start + 1) % m_points.Length;
            m_count--;
        }
        if (!emitting)
        {
            return;
        }
        Vector3 head = transform.position;
        if (m_count == 0 || Vector3.DistanceSquared(GetPosition(m_count - 1), head) >= minVertexDistance * minVertexDistance)
        {
            AddPosition(head);
        }
    }

    void Grow()
    {
        var points = new Vector3[m_points.Length * 2];
        var times = new float[m_points.Length * 2];
        // Unwraps the ring oldest first, because slots wrapped at the old length would be misread
        // at the new one; m_start can then be 0.
        for (int i = 0; i < m_count; i++)
        {
            points[i] = m_points[(m_start + i) % m_points.Length];
            times[i] = m_times[(m_start + i) % m_times.Length];
        }
        m_points = points;
        m_times = times;
        m_start = 0;
    }
}
