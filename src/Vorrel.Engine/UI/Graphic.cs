namespace Vorrel.Engine.UI;

/// Base of everything a canvas draws: a colour, and whether it catches the pointer.
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    /// Catches pointer presses (and so hides what is behind it from them).
    public bool raycastTarget { get; set; } = true;

    /// The tint a button's state puts over the colour; kept apart so the authored colour survives.
    public Color stateTint { get; internal set; } = Color.white;

    // An object's transform never changes, so it is looked up once (the UI asks for it every frame).
    RectTransform? m_rectTransform;

    public RectTransform rectTransform => m_rectTransform ??= transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' draws UI and needs a RectTransform: create its object with RectTransform.CreateObject.");

    public Canvas? canvas => GetComponentInParent<Canvas>();
}
