namespace Vorrel.Engine.UI;

/// The tints a selectable puts on its target graphic in each state.
public readonly record struct ColorBlock(Color normalColor, Color pressedColor, Color disabledColor)
{
    public static ColorBlock defaultColorBlock => new(Color.white, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
