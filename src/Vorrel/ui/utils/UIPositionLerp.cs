using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Slides a rectangle between stored anchored positions: `SetPosition(i)` eases it to position i
/// (exponentially, in real time so it also moves while the game is paused), or jumps there at once.
public sealed class UIPositionLerp : Component
{
    private Vector2[] m_positions = [];
    private int m_target = -1;
    private RectTransform? m_rect;

    /// How fast the gap closes: the fraction left after one second is e^-speed.
    public float speed { get; set; } = 12f;

    /// The positions, by index; for a bar, 0 hidden and 1 shown.
    public Vector2[] positions
    {
        get => m_positions;
        set => m_positions = value ?? [];
    }

    /// The position slid to last, or -1.
    public int currentIndex => m_target;

    public bool isMoving => m_target >= 0 && enabled && Vector2.DistanceSquared(rect.anchoredPosition, m_positions[m_target]) > 0.01f;

    private RectTransform rect => m_rect ??= (RectTransform)transform;

    public void SetPosition(int index, bool instant = false)
    {
        if ((uint)index >= (uint)m_positions.Length)
        {
            Debug.LogWarning($"{name} - no position {index} to slide to ({m_positions.Length} stored).");
            return;
        }
        m_target = index;
        if (instant)
        {
            rect.anchoredPosition = m_positions[index];
        }
    }

    protected override void Update()
    {
        if (m_target < 0)
        {
            return;
        }
        Vector2 current = rect.anchoredPosition;
        Vector2 goal = m_positions[m_target];
        if (Vector2.DistanceSquared(current, goal) <= 0.01f)
        {
            if (current != goal)
            {
                rect.anchoredPosition = goal;
            }
            return;
        }
        float k = 1f - MathF.Exp(-speed * Time.unscaledDeltaTime);
        rect.anchoredPosition = Vector2.Lerp(current, goal, k);
    }
}
