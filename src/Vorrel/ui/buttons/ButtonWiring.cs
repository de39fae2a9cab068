namespace Vorrel.UI;

/// Wires a screen's handler to a push button's click, and moves it when the button is replaced after
/// creation (screens built in code may hand over their buttons late).
internal static class ButtonWiring
{
    public static void Wire(PushButton? button, Action handler)
    {
        if (button != null)
        {
            button.onClick += handler;
        }
    }

    public static void Unwire(PushButton? button, Action handler)
    {
        if (button != null)
        {
            button.onClick -= handler;
        }
    }

    public static void Replace(ref PushButton? field, PushButton? value, Action handler, bool wired)
    {
        if (wired)
        {
            Unwire(field, handler);
            Wire(value, handler);
        }
        field = value;
    }
}
