using System.Numerics;

namespace Vorrel.Engine.EventSystems;

/// One pointer's press, as the event system routes it to handlers.
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// The object that took the press (its pointer-down handler), or null.
    public GameObject? pointerPress { get; internal set; }

    /// The object under the pointer when it went down.
    public GameObject? pointerEnter { get; internal set; }

    /// The object being dragged, or null.
    public GameObject? pointerDrag { get; internal set; }

    /// The object whose click handler a release over it would call.
    internal GameObject? clickTarget { get; set; }

    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    public float clickTime { get; internal set; }
    public int clickCount { get; internal set; }
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset()
    {
        pointerPress = null;
        pointerEnter = null;
        pointerDrag = null;
        clickTarget = null;
        dragging = false;
        eligibleForClick = false;
        used = false;
        delta = Vector2.Zero;
    }
}
