using System.Numerics;
using System.Text;

namespace Vorrel.Engine;

/// The input of one frame. A source writes the raw state (pointers down and where, keys held, typed
/// text); the runtime derives presses, releases and touch phases by comparing with the previous frame.
public sealed class InputState
{
    public const int MaxPointers = 5;

    readonly bool[] m_keys = new bool[(int)KeyCode.Max];
    readonly bool[] m_previousKeys = new bool[(int)KeyCode.Max];
    readonly bool[] m_down = new bool[MaxPointers];
    readonly bool[] m_wasDown = new bool[MaxPointers];
    readonly Vector2[] m_position = new Vector2[MaxPointers];
    readonly Vector2[] m_previousPosition = new Vector2[MaxPointers];
    readonly Touch[] m_touches = new Touch[MaxPointers];
    float m_lastTime;

    public int touchCount { get; private set; }
    public Vector2 mousePosition => m_position[0];
    public Vector2 scrollDelta { get; set; }

    /// Characters typed this frame (IME-committed text included), in order.
    public StringBuilder typedText { get; } = new();

    public float horizontalAxis { get; set; }
    public float verticalAxis { get; set; }

    /// True when a source reports that this frame's pointer 0 is a real touch screen (no mouse cursor).
    public bool pointerIsTouch { get; set; }

    public void SetPointer(int id, bool down, Vector2 position)
    {
        if ((uint)id >= MaxPointers)
        {
            return;
        }
        m_down[id] = down;
        m_position[id] = position;
    }

    public void SetKey(KeyCode key, bool down)
    {
        if ((uint)key < (uint)m_keys.Length)
        {
            m_keys[(int)key] = down;
        }
    }

    public bool GetKey(KeyCode key) => (uint)key < (uint)m_keys.Length && m_keys[(int)key];

    public bool GetKeyDown(KeyCode key) => (uint)key < (uint)m_keys.Length && m_keys[(int)key] && !m_previousKeys[(int)key];

    public bool GetKeyUp(KeyCode key) => (uint)key < (uint)m_keys.Length && !m_keys[(int)key] && m_previousKeys[(int)key];

    public bool GetPointer(int id) => (uint)id < MaxPointers && m_down[id];

    public bool GetPointerDown(int id) => (uint)id < MaxPointers && m_down[id] && !m_wasDown[id];

    public bool GetPointerUp(int id) => (uint)id < MaxPointers && !m_down[id] && m_wasDown[id];

    public Vector2 GetPointerPosition(int id) => (uint)id < MaxPointers ? m_position[id] : Vector2.Zero;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {touchCount} touches this frame.");
        }
        return m_touches[index];
    }

    internal void BeginFrame()
    {
        Array.Copy(m_keys, m_previousKeys, m_keys.Length);
        Array.Copy(m_down, m_wasDown, MaxPointers);
        Array.Copy(m_position, m_previousPosition, MaxPointers);
        typedText.Clear();
        scrollDelta = Vector2.Zero;
    }

    internal void EndPoll(float now)
    {
        float dt = now - m_lastTime;
        m_lastTime = now;
        int count = 0;
        for (int id = 0; id < MaxPointers; id++)
        {
            if (!m_down[id] && !m_wasDown[id])
            {
                continue;
            }
            Vector2 delta = m_wasDown[id] ? m_position[id] - m_previousPosition[id] : Vector2.Zero;
            TouchPhase phase = !m_wasDown[id] ? TouchPhase.Began
                : !m_down[id] ? TouchPhase.Ended
                : delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            m_touches[count++] = new Touch(id, m_position[id], delta, phase, dt);
        }
        touchCount = count;
    }
}
