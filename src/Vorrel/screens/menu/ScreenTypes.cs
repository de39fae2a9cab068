using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Screens the menu leads to that may not be part of the build yet: found by name, and used only once the
/// UI manager has them registered, so their buttons stay locked or hidden until then.
public static class ScreenTypes
{
    public const string Prefix = "Vorrel.Scene.MainScene.UI.";

    public static Type? Find(string name) => typeof(ScreenTypes).Assembly.GetType(Prefix + name);

    public static bool HasPanel(AUIManager? ui, string name) => ui != null && Find(name) is { } type && ui.panels.ContainsKey(type);

    public static bool HasPopup(AUIManager? ui, string name) => ui != null && Find(name) is { } type && ui.popups.ContainsKey(type);
}
