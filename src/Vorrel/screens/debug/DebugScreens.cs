using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// The developer screens of the main scene, built only when the executable asks for them.
public static partial class DebugScreens
{
    /// What the offline-earning popup shows when a developer opens it.
    public const ulong DemoOfflineEarning = 12500;

    public static void Register(AUIManager ui)
    {
        if (DebugOptions.cheatMenu)
        {
            BuildCheatMenu(ui);
        }
    }
}
