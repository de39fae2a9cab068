using System.Numerics;
using System.Text;

namespace Vorrel.Engine;

/// The input of one frame. A source writes the raw state (pointers down and where, keys held, typed
/// text); the runtime derives presses, releases and touch phases by comparing with the previous frame.
/// A source that sees button-down events also notes them: a press that began and ended between two
/// frames then still counts, down for one frame (Began) and up the next (Ended).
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
    readonly bool[] m_pressed = new bool[MaxPointers];
    readonly bool[] m_pressPending = new bool[MaxPointers];
    readonly bool[] m_keyPressed = new bool[(int)KeyCode.Max];
    readonly bool[] m_keyPending = new bool[(int)KeyCode.Max];
    bool m_anyKeyNote;
    double m_lastTime;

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

    /// The pointer went down at least once since the last frame, whether or not it is still down.
    public void NotePointerPress(int id)
    {
        if ((uint)id < MaxPointers)
        {
            m_pressed[id] = true;
        }
    }

    /// The key went down at least once since the last frame (not a key repeat), whether or not it is still down.
    public void NoteKeyPress(KeyCode key)
    {
        if ((uint)key < (uint)m_keyPressed.Length)
        {
            m_keyPressed[(int)key] = true;
            m_anyKeyNote = true;
        }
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

    internal void EndPoll(double now)
    {
        float dt = (float)(now - m_lastTime);
        m_lastTime = now;
        for (int id = 0; id < MaxPointers; id++)
        {
            ResolvePress(ref m_down[id], m_wasDown[id], ref m_pressed[id], ref m_pressPending[id]);
        }
        if (m_anyKeyNote)
        {
            m_anyKeyNote = false;
            for (int k = 0; k < m_keys.Length; k++)
            {
                ResolvePress(ref m_keys[k], m_previousKeys[k], ref m_keyPressed[k], ref m_keyPending[k]);
                m_anyKeyNote |= m_keyPending[k];
            }
        }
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

    /// Makes every noted press visible: up last frame, it is down this frame even when already released
    /// (the next frame's raw state ends it); down last frame and pressed anew, it ends this frame and
    /// begins again the next.
    static void ResolvePress(ref bool down, bool wasDown, ref bool pressed, ref bool pending)
    {
        bool fresh = pressed;
        bool press = fresh || pending;
        pressed = false;
        pending = false;
        if (!press)
        {
            return;
        }
        if (!wasDown)
        {
            down = true;
        }
        else if (fresh)
        {
            down = false;
            pending = true;
        }
    }
}
