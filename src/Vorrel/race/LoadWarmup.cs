using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

/// The first level load of a process ran its builders' code for the first time: 60-100 ms more than a later load.
/// While the loading screen's bar fills, this builds what that load builds (the random level, the player's car, an
/// opponent's car) once under an inactive holder, then loads the random level awake aside from the game (its own
/// physics world and random sequence: ground, bounds, cars with their bodies, joints and set-up, opponents, name
/// tags) and destroys all of it at once; the physics library's own code runs once in a world of its own. The level
/// the player then races loads as a later one does.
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
        Wake(assets);
    }

    /// The random level loaded awake, as the game loads it, in a physics world of its own and drawing from a
    /// random generator of its own: its ground and bounds, its cars' bodies, colliders, wheel joints and set-up,
    /// the opponents and their name tags, all made and destroyed before the first real load. Nothing else is
    /// awake at the loading screen to hear the level's theme and ground being raised.
    private static void Wake(GameAssets assets)
    {
        if (ContentRegistry.GetTemplate<Level>(assets.randomLevel) is not { } template)
        {
            return;
        }
        HashSet<Transform> roots = Roots();
        // Equipment forced on the command line is checked (and refused, or dropped with its error line) by the real
        // load: this one dresses the saved selection and leaves the option as it found it.
        int?[] forced = (int?[])RaceOptions.equip.Clone();
        Array.Clear(RaceOptions.equip);
        Runtime.current.WakeAside(() =>
        {
            var stage = new GameObject("Load warm-up (awake)");
            try
            {
                Level level = template.Instantiate(stage.transform);
                level.GenerateRandom(false);
                level.SetEnviroType(level.GetEnviroType());
            }
            catch (Exception)
            {
                // As above: the real load meets the same fault and reports it.
            }
            finally
            {
                EngineObject.DestroyImmediate(stage);
                // Effects the level readied for its race wait parked at the top of the tree: they go too, so the
                // first real load readies its own as before.
                foreach (Transform root in Roots())
                {
                    if (!roots.Contains(root))
                    {
                        EngineObject.DestroyImmediate(root.gameObject);
                    }
                }
                forced.CopyTo(RaceOptions.equip, 0);
            }
        });
    }

    private static HashSet<Transform> Roots()
    {
        var roots = new HashSet<Transform>();
        foreach (Transform t in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (t.parent == null)
            {
                roots.Add(t);
            }
        }
        return roots;
    }

    private static void Build<T>(string name, GameObject holder) where T : Component
    {
        if (ContentRegistry.HasTemplate<T>(name))
        {
            ContentRegistry.GetTemplate<T>(name)!.Instantiate(holder.transform);
        }
    }
}
