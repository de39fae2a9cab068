using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Screens found by name (the command line's `--open`, the autoplay's answers) and whether a scene's UI
/// manager registered them: a scene built for a test may hold only some screens.
public static class ScreenTypes
{
    public const string Prefix = "Vorrel.Scene.MainScene.UI.";

    public static Type? Find(string name) => typeof(ScreenTypes).Assembly.GetType(Prefix + name);

    public static bool HasPanel(AUIManager? ui, string name) => ui != null && Find(name) is { } type && ui.panels.ContainsKey(type);

    public static bool HasPopup(AUIManager? ui, string name) => ui != null && Find(name) is { } type && ui.popups.ContainsKey(type);
}
