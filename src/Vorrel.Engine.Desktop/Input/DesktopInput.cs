using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Vorrel.Engine.Desktop.Input;

/// Reads mouse, keyboard and the first gamepad once per frame. The left mouse button is touch 0, and
/// Space or the pad's A button hold it too (at the cursor), so a race drives from any of them; Escape
/// or the pad's Back button is the back key; arrows, WASD and the left stick are the axes. Typed text
/// comes from the window's text events, which carry IME-committed Chinese as well. Presses come from
/// SDL's event queue as well as from the snapshots, so one released before the frame still counts.
public sealed class DesktopInput : IInputSource
{
    static readonly (XnaKeys key, KeyCode code)[] m_keyMap = BuildKeyMap();

    readonly GameWindow m_window;
    readonly System.Text.StringBuilder m_typed = new();
    readonly bool[] m_pressedKeys = new bool[(int)KeyCode.Max];
    int m_lastScroll;
    bool m_lastHold;

    public DesktopInput(GameWindow window)
    {
        m_window = window;
        window.TextInput += OnTextInput;
        SdlPressWatch.Install();
    }

    /// Whether the window has focus; input is ignored while it has not.
    public bool active { get; set; } = true;

    /// Height of the drawable area, to turn window coordinates (y down) into screen ones (y up).
    public int screenHeight { get; set; }

    /// A test or script can hold the touch at a point regardless of the mouse.
    public System.Numerics.Vector2? scriptedTouch { get; set; }

    public void Poll(InputState state)
    {
        MouseState mouse = Mouse.GetState(m_window);
        KeyboardState keys = active ? Keyboard.GetState() : default;
        GamePadState pad = active ? GamePad.GetState(PlayerIndex.One) : default;
        var position = new System.Numerics.Vector2(mouse.X, screenHeight - 1 - mouse.Y);
        bool padConnected = pad.IsConnected;
        bool hold = active && (mouse.LeftButton == ButtonState.Pressed || keys.IsKeyDown(XnaKeys.Space) || (padConnected && pad.Buttons.A == ButtonState.Pressed));
        if (scriptedTouch is { } scripted)
        {
            hold = true;
            position = scripted;
        }
        state.SetPointer(0, hold, position);
        foreach ((XnaKeys key, KeyCode code) in m_keyMap)
        {
            state.SetKey(code, keys.IsKeyDown(key));
        }
        bool back = keys.IsKeyDown(XnaKeys.Escape) || (padConnected && pad.Buttons.Back == ButtonState.Pressed);
        state.SetKey(KeyCode.Escape, back);
        state.SetKey(KeyCode.JoystickButton0, padConnected && pad.Buttons.A == ButtonState.Pressed);
        state.SetKey(KeyCode.JoystickButton1, padConnected && pad.Buttons.B == ButtonState.Pressed);
        NotePresses(state, hold);
        float h = Axis(keys.IsKeyDown(XnaKeys.Right) || keys.IsKeyDown(XnaKeys.D), keys.IsKeyDown(XnaKeys.Left) || keys.IsKeyDown(XnaKeys.A));
        float v = Axis(keys.IsKeyDown(XnaKeys.Up) || keys.IsKeyDown(XnaKeys.W), keys.IsKeyDown(XnaKeys.Down) || keys.IsKeyDown(XnaKeys.S));
        if (padConnected)
        {
            Vector2 stick = pad.ThumbSticks.Left;
            h = Math.Clamp(h + stick.X, -1f, 1f);
            v = Math.Clamp(v + stick.Y, -1f, 1f);
        }
        state.horizontalAxis = h;
        state.verticalAxis = v;
        int scroll = mouse.ScrollWheelValue;
        state.scrollDelta = new System.Numerics.Vector2(0f, (scroll - m_lastScroll) / 120f);
        m_lastScroll = scroll;
        if (active)
        {
            state.typedText.Append(m_typed);
        }
        m_typed.Clear();
    }

    /// Presses SDL queued since the last frame: each key, and touch 0 for a click, Space or the pad's A.
    /// A press while touch 0 stayed held through the frame (another of its sources) does not restart it.
    void NotePresses(InputState state, bool hold)
    {
        SdlPressWatch.Take(m_pressedKeys, out bool clicked, out bool padA);
        if (active)
        {
            for (int k = 0; k < m_pressedKeys.Length; k++)
            {
                if (m_pressedKeys[k])
                {
                    state.NoteKeyPress((KeyCode)k);
                }
            }
            bool tapped = clicked || padA || m_pressedKeys[(int)KeyCode.Space];
            if (tapped && scriptedTouch is null && (!m_lastHold || !hold))
            {
                state.NotePointerPress(0);
            }
        }
        m_lastHold = hold;
    }

    void OnTextInput(object? sender, TextInputEventArgs e)
    {
        char c = e.Character;
        // Backspace and Enter travel as characters (with the keyboard's repeat); other controls are dropped.
        if (c == '\b' || c == '\r' || c == '\n' || !char.IsControl(c))
        {
            m_typed.Append(c == '\n' ? '\r' : c);
        }
    }

    static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    static (XnaKeys, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(XnaKeys, KeyCode)>
        {
            (XnaKeys.Back, KeyCode.Backspace), (XnaKeys.Tab, KeyCode.Tab), (XnaKeys.Enter, KeyCode.Return),
            (XnaKeys.Space, KeyCode.Space), (XnaKeys.Delete, KeyCode.Delete),
            (XnaKeys.Up, KeyCode.UpArrow), (XnaKeys.Down, KeyCode.DownArrow), (XnaKeys.Left, KeyCode.LeftArrow), (XnaKeys.Right, KeyCode.RightArrow),
            (XnaKeys.LeftShift, KeyCode.LeftShift), (XnaKeys.RightShift, KeyCode.RightShift),
            (XnaKeys.LeftControl, KeyCode.LeftControl), (XnaKeys.RightControl, KeyCode.RightControl),
            (XnaKeys.LeftAlt, KeyCode.LeftAlt), (XnaKeys.RightAlt, KeyCode.RightAlt),
        };
        for (int i = 0; i < 26; i++)
        {
            map.Add((XnaKeys.A + i, KeyCode.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            map.Add((XnaKeys.D0 + i, KeyCode.Alpha0 + i));
        }
        for (int i = 0; i < 12; i++)
        {
            map.Add((XnaKeys.F1 + i, KeyCode.F1 + i));
        }
        return map.ToArray();
    }
}
