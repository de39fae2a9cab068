using System.Numerics;

namespace Vorrel.Engine.Hosting;

/// Scripted input for the headless host: what a test says is held is what the next frames see.
public sealed class HeadlessInput : IInputSource
{
    readonly HashSet<KeyCode> m_keys = new();
    readonly HashSet<KeyCode> m_keyTaps = new();
    readonly System.Text.StringBuilder m_typed = new();
    bool m_pointerDown;
    bool m_pointerTapped;
    bool m_keysChanged = true;
    Vector2 m_pointer;

    public bool pointerDown => m_pointerDown;

    public void Press(Vector2 screenPoint)
    {
        m_pointer = screenPoint;
        m_pointerDown = true;
    }

    public void MoveTo(Vector2 screenPoint) => m_pointer = screenPoint;

    public void Release() => m_pointerDown = false;

    /// A press that goes down and up again before the next frame (a quick click or tap), as an
    /// event-watching source reports it; a pointer held meanwhile is released and pressed again.
    public void TapBetweenFrames(Vector2 screenPoint)
    {
        m_pointer = screenPoint;
        m_pointerTapped = true;
    }

    /// The key goes down and up again before the next frame.
    public void TapKeyBetweenFrames(KeyCode key)
    {
        ReleaseKey(key);
        m_keyTaps.Add(key);
    }

    public void HoldKey(KeyCode key)
    {
        m_keys.Add(key);
        m_keysChanged = true;
    }

    public void ReleaseKey(KeyCode key) => m_keysChanged |= m_keys.Remove(key);

    public void Type(string text) => m_typed.Append(text);

    public void Poll(InputState state)
    {
        state.SetPointer(0, m_pointerDown, m_pointer);
        if (m_pointerTapped)
        {
            state.NotePointerPress(0);
            m_pointerTapped = false;
        }
        // Keys keep their state between frames: only a change is written (hours of frames stay cheap).
        if (m_keysChanged)
        {
            m_keysChanged = false;
            for (int k = 0; k < (int)KeyCode.Max; k++)
            {
                state.SetKey((KeyCode)k, m_keys.Contains((KeyCode)k));
            }
        }
        if (m_keyTaps.Count > 0)
        {
            foreach (KeyCode key in m_keyTaps)
            {
                state.NoteKeyPress(key);
            }
            m_keyTaps.Clear();
            // A tapped key is down for this frame only: the next poll writes the held keys again.
            m_keysChanged = true;
        }
        float h = (m_keys.Contains(KeyCode.RightArrow) ? 1f : 0f) - (m_keys.Contains(KeyCode.LeftArrow) ? 1f : 0f);
        float v = (m_keys.Contains(KeyCode.UpArrow) ? 1f : 0f) - (m_keys.Contains(KeyCode.DownArrow) ? 1f : 0f);
        state.horizontalAxis = h;
        state.verticalAxis = v;
        state.typedText.Append(m_typed);
        m_typed.Clear();
    }
}
