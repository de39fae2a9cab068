using Vorrel.Scene.MainScene;

namespace Vorrel;

/// What a game's races leave in static state: the command line's race options, the game manager, the level and its
/// checkpoints, the effects and the content registry. Cleared when one process runs game after game (tests, tools,
/// benchmarks), so each starts as a fresh process would.
public static class RaceStatics
{
    public static void Reset()
    {
        RaceOptions.Reset();
        GameManager.ResetStaticState();
        Level.ResetStaticState();
        Checkpoint.ResetStaticState();
        FXManager.ResetStaticState();
        ContentRegistry.Clear();
    }
}
