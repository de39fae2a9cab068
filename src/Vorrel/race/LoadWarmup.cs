using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

/// The first level load of a process ran its builders' code for the first time: 60-100 ms more than a later load.
/// While the loading screen's bar fills, this builds what that load builds (the random level, the player's car, an
/// opponent's car) once, under an inactive holder so that nothing in them wakes (no physics bodies, no event
/// listeners, no sounds), and destroys it at once; the physics library's own code runs once in a world of its own.
/// The level the player then races loads nearly as a later one does.
public static class LoadWarmup
{
    private static bool m_done;

    /// Once per process; the race templates are registered for it (the main scene registers them again).
    public static void Run()
    {
        if (m_done || !ApplicationManager.isInitialized)
        {
            return;
        }
        m_done = true;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Build();
        Debug.Log($"Load warm-up: {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms");
    }

    /// The warm-up itself, every time it is called.
    internal static void Build()
    {
        PhysicsWorld2D.WarmUp();
        RaceScene.RegisterTemplates();
        GameAssets assets = ApplicationManager.assets;
        var holder = new GameObject("Load warm-up");
        holder.SetActive(false);
        try
        {
            Build<Level>(assets.randomLevel, holder);
            Build<CarController>(assets.baseCarController, holder);
            Build<CarController>(assets.opponentsPrefab, holder);
        }
        catch (Exception)
        {
            // A template that cannot be built fails again in the real load, which logs it and carries on.
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }

    private static void Build<T>(string name, GameObject holder) where T : Component
    {
        if (ContentRegistry.HasTemplate<T>(name))
        {
            ContentRegistry.GetTemplate<T>(name)!.Instantiate(holder.transform);
        }
    }
}
