using System.Numerics;

namespace Vorrel.Engine;

/// This frame's input. On the desktop the left mouse button is touch 0 (Space and a pad's A hold it too)
/// and Escape is the back key.
public static class Input
{
    static InputState state => Runtime.current.inputState;

    public static int touchCount => state.touchCount;

    public static Touch GetTouch(int index) => state.GetTouch(index);

    public static Vector3 mousePosition
    {
        get
        {
            Vector2 p = state.mousePosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public static Vector2 mouseScrollDelta => state.scrollDelta;

    public static string inputString => state.typedText.ToString();

    public static bool GetMouseButton(int button) => state.GetPointer(button);

    public static bool GetMouseButtonDown(int button) => state.GetPointerDown(button);

    public static bool GetMouseButtonUp(int button) => state.GetPointerUp(button);

    public static bool GetKey(KeyCode key) => state.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => state.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => state.GetKeyUp(key);

    public static bool anyKey => state.touchCount > 0 || state.GetKey(KeyCode.Space) || state.GetKey(KeyCode.Return);

    /// "Horizontal" (left/right, A/D) or "Vertical" (down/up, S/W), in [-1, 1].
    public static float GetAxis(string axis) => axis switch
    {
        "Horizontal" => state.horizontalAxis,
        "Vertical" => state.verticalAxis,
        _ => throw new ArgumentException($"Unknown input axis '{axis}'.", nameof(axis)),
    };

    public static float GetAxisRaw(string axis) => MathF.Sign(GetAxis(axis));
}
