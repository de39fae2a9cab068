namespace Vorrel.Scene.MainScene.UI;

/// Developer switches of the executable: `--debug` builds the debug menu.
public static class DebugOptions
{
    public static bool cheatMenu { get; set; }

    public static void Reset() => cheatMenu = false;
}
