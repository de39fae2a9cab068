namespace Vorrel.Scene.MainScene.UI;

/// Developer switches of the executable: `--popup NAME` opens one of the
/// scene's popups over the main menu once it takes clicks (to look at screens no flow of the game opens).
public static class DebugOptions
{
    /// The popups `--popup` may open, by type name.
    public static readonly string[] popupNames =
    [
        "SettingsPopup", "LeaveGamePopup", "OfflineEarningPopup", "OfflineEarningNotificationPopup",
    ];

    public static bool cheatMenu { get; set; }

    public static string? popup { get; set; }

    public static void Reset()
    {
        cheatMenu = false;
        popup = null;
    }
}
