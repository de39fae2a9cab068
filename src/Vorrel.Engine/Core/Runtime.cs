using Vorrel.Engine.Audio;
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine;

/// One running world: its objects, clock, routines, systems and services, stepped by a host.
///
/// Frame order of one Tick(realDelta):
/// 1. input snapshot;
/// 2. pending Start calls;
/// 3. fixed steps from the accumulator (scaled time; none at time scale 0): FixedUpdate → fixed-step
///    systems (physics step and its callbacks) → routines waiting for the fixed step;
/// 4. pending Start calls of objects made in step 3, Update, routines (next frame, seconds, custom
///    waits), frame systems of the AfterUpdate phase (tweens);
/// 5. LateUpdate, then AfterLateUpdate systems;
/// 6. destroy queue (immediate, then due delayed ones); scene activation;
/// 7. render (the host's callback);
/// 8. end-of-frame routines.
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? m_threadCurrent;
    static Runtime? m_current;

    internal readonly Clock clock = new();
    internal readonly CoroutineScheduler routines;
    readonly BehaviourList m_update = new(BehaviourList.Kind.Update);
    readonly BehaviourList m_fixed = new(BehaviourList.Kind.FixedUpdate);
    readonly BehaviourList m_late = new(BehaviourList.Kind.LateUpdate);
    readonly List<Component> m_pendingStarts = new(64);
    readonly List<EngineObject> m_destroyQueue = new(32);
    readonly List<(EngineObject target, double dueTime)> m_delayedDestroys = new(128);
    readonly Dictionary<object, List<Component>> m_parked = new();
    readonly List<Component> m_deferredWakes = new(64);
    readonly List<GameObject> m_roots = new(64);
    readonly List<IFixedStepSystem> m_fixedSystems = new();
    readonly List<IFrameSystem> m_frameSystems = new();
    readonly Dictionary<Type, object> m_services = new();
    int m_buildDepth;
    bool m_disposed;
    volatile bool m_quitRequested;

    public Runtime(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.dataPath);
        dataPath = options.dataPath;
        contentPath = options.contentPath;
        audio = options.audio ?? new NullAudioBackend();
        input = options.input;
        screenWidth = options.screenWidth;
        screenHeight = options.screenHeight;
        routines = new CoroutineScheduler(this);
        log = new Logger();
        if (options.logToConsole)
        {
            log.AddSink(new ConsoleLogSink());
        }
        if (options.logToFile)
        {
            log.AddSink(new FileLogSink(Path.Combine(dataPath, "vorrel.log")));
        }
        settings = new SettingsStore(Path.Combine(dataPath, "settings.json"), log);
        activeScene = new Scene(1, "Untitled", -1);
        survivorScene = new Scene(0, "DontDestroyOnLoad", -1);
        m_current = this;
        m_threadCurrent = this;
    }

    /// The runtime the engine's static facades (Time, Input, PlayerPrefs, …) talk to.
    public static Runtime current
        => m_threadCurrent is { m_disposed: false } t ? t
         : m_current is { m_disposed: false } c ? c
         : throw new InvalidOperationException("No engine runtime is running: create a HeadlessHost or start the desktop host first.");

    public static bool hasCurrent => m_current is { m_disposed: false } || m_threadCurrent is { m_disposed: false };

    public string dataPath { get; }
    public string contentPath { get; }
    public IAudioBackend audio { get; }
    public IInputSource? input { get; set; }
    public InputState inputState { get; } = new();
    public Logger log { get; }
    public SettingsStore settings { get; }
    public int screenWidth { get; set; }
    public int screenHeight { get; set; }
    public int targetFrameRate { get; set; } = -1;
    public int vSyncCount { get; set; } = 1;
    public bool isFocused { get; internal set; } = true;
    public bool isPaused { get; private set; }
    /// Set by `RequestQuit`, which any thread may call (a signal handler does).
    public bool quitRequested => m_quitRequested;
    public Scene activeScene { get; private set; }
    internal Scene survivorScene { get; }

    /// Counts changes to the shape of the object tree: parents, sibling order, components added or removed,
    /// components enabled or disabled, objects activated or deactivated. Views built from the tree (the UI's draw
    /// lists) are rebuilt only when it moved.
    public int structureVersion { get; private set; }

    /// Counts changes to anything the UI's draw lists hold: the tree's shape, and the groups' fade and gating
    /// (which leave the tree, and the layouts found in it, as they were).
    public int drawVersion { get; private set; }

    internal void StructureChanged()
    {
        structureVersion++;
        drawVersion++;
    }

    internal void DrawSettingsChanged() => drawVersion++;

    /// Drawing of the frame (step 7); the desktop backend sets it.
    public Action? render { get; set; }

    /// Whether anything draws this world's frames. Work that changes only what is drawn (a tyre's squeeze, a flag's
    /// cloth, a gem's spin, particles) is skipped when nothing does; races come out the same either way.
    public bool drawsFrames => render != null || animateUndrawn;

    /// Keeps the drawing-only work running with nothing drawn (tests prove with it that skipping changes nothing).
    public bool animateUndrawn { get; set; }

    /// Number of live objects that are roots of a hierarchy.
    public int rootCount => m_roots.Count;

    /// A per-runtime service, created on first use; systems among them are registered at once.
    public T GetService<T>() where T : class, new()
    {
        if (m_services.TryGetValue(typeof(T), out object? existing))
        {
            return (T)existing;
        }
        var service = new T();
        m_services[typeof(T)] = service;
        if (service is IFixedStepSystem fixedSystem)
        {
            m_fixedSystems.Add(fixedSystem);
        }
        if (service is IFrameSystem frameSystem)
        {
            m_frameSystems.Add(frameSystem);
        }
        return service;
    }

    public bool TryGetService<T>(out T? service) where T : class
    {
        bool found = m_services.TryGetValue(typeof(T), out object? existing);
        service = existing as T;
        return found;
    }

    /// Runs one frame of `realDelta` seconds of wall time.
    public void Tick(float realDelta)
    {
        MakeCurrent();
        Clock c = clock;
        float unscaled = Math.Clamp(realDelta, 0f, c.maximumDeltaTime);
        c.frameCount++;
        c.unscaledDeltaTime = unscaled;
        c.unscaledTime += unscaled;
        c.deltaTime = unscaled * c.timeScale;
        c.time += c.deltaTime;

        // 1. input
        inputState.BeginFrame();
        input?.Poll(inputState);
        inputState.EndPoll(c.unscaledTime);

        // 2. starts
        RunPendingStarts();

        // 3. fixed steps
        c.accumulator += c.deltaTime;
        while (c.accumulator >= c.fixedDeltaTime && c.fixedDeltaTime > 0f)
        {
            c.accumulator -= c.fixedDeltaTime;
            c.fixedTime += c.fixedDeltaTime;
            c.inFixedStep = true;
            m_fixed.Run();
            for (int i = 0; i < m_fixedSystems.Count; i++)
            {
                Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
                long start = sites?.Begin() ?? 0;
                m_fixedSystems[i].FixedStep(c.fixedDeltaTime);
                sites?.End(start, m_fixedSystems[i].GetType(), "FixedStep");
            }
            routines.ResumeFixed();
            c.inFixedStep = false;
        }

        // 4. update, routines, tweens
        RunPendingStarts();
        m_update.Run();
        routines.ResumeFrame();
        RunFrameSystems(FramePhase.AfterUpdate);

        // 5. late update
        m_late.Run();
        RunFrameSystems(FramePhase.AfterLateUpdate);

        // 6. destruction, scene activation
        Diagnostics.AllocationSites? destroySites = Diagnostics.AllocationSites.active;
        long destroyStart = destroySites?.Begin() ?? 0;
        ProcessDestroyQueue();
        destroySites?.End(destroyStart, typeof(Runtime), "ProcessDestroyQueue");
        ProcessSceneLoads();

        // 7. render
        if (render != null)
        {
            Diagnostics.AllocationSites? renderSites = Diagnostics.AllocationSites.active;
            long renderStart = renderSites?.Begin() ?? 0;
            render();
            renderSites?.End(renderStart, render, "render");
        }

        // 8. end of frame
        routines.ResumeEndOfFrame();
    }

    void RunFrameSystems(FramePhase phase)
    {
        for (int i = 0; i < m_frameSystems.Count; i++)
        {
            IFrameSystem system = m_frameSystems[i];
            if (system.phase == phase)
            {
                Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
                long start = sites?.Begin() ?? 0;
                system.Tick();
                sites?.End(start, system.GetType(), "Tick");
            }
        }
    }

    public void MakeCurrent()
    {
        m_current = this;
        m_threadCurrent = this;
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }
        // Tear the world down as a quit does, so components unsubscribe from static events in
        // OnDisable/OnDestroy and nothing of this run leaks into the next one.
        MakeCurrent();
        m_sceneLoads.Clear();
        foreach (GameObject root in m_roots.ToArray())
        {
            if (!root.isDestroyed)
            {
                DestroyNow(root);
            }
        }
        routines.Clear();
        foreach (object service in m_services.Values)
        {
            (service as IDisposable)?.Dispose();
        }
        log.Dispose();
        m_disposed = true;
        if (ReferenceEquals(m_current, this))
        {
            m_current = null;
        }
        if (ReferenceEquals(m_threadCurrent, this))
        {
            m_threadCurrent = null;
        }
    }

    /// Sends a pause or resume to every component on an active object.
    public void SetPaused(bool paused)
    {
        if (isPaused == paused)
        {
            return;
        }
        isPaused = paused;
        Broadcast(CallbackSet.OnApplicationPause, paused);
    }

    public void SetFocused(bool focused)
    {
        if (isFocused == focused)
        {
            return;
        }
        isFocused = focused;
        Broadcast(CallbackSet.OnApplicationFocus, focused);
    }

    public void RequestQuit() => m_quitRequested = true;

    /// Sends OnApplicationQuit to every component and raises Application.quitting; hosts call it on exit
    /// (a runtime already torn down has nothing left to tell).
    public void NotifyQuit()
    {
        if (m_disposed)
        {
            return;
        }
        MakeCurrent();
        Broadcast(CallbackSet.OnApplicationQuit, false);
        Application.RaiseQuitting();
    }

    void Broadcast(CallbackSet callback, bool argument)
    {
        var targets = new List<Component>();
        foreach (GameObject root in m_roots.ToArray())
        {
            CollectAwake(root.transform, targets, callback);
        }
        foreach (Component c in targets)
        {
            if (c.isDestroyed)
            {
                continue;
            }
            try
            {
                switch (callback)
                {
                    case CallbackSet.OnApplicationPause:
                        c.InvokeOnApplicationPause(argument);
                        break;
                    case CallbackSet.OnApplicationFocus:
                        c.InvokeOnApplicationFocus(argument);
                        break;
                    default:
                        c.InvokeOnApplicationQuit();
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    static void CollectAwake(Transform node, List<Component> targets, CallbackSet callback)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }
        foreach (Component c in node.gameObject.components)
        {
            if (c.awoken && c.callbacks.Has(callback))
            {
                targets.Add(c);
            }
        }
        for (int i = 0; i < node.childCount; i++)
        {
            CollectAwake(node.GetChild(i), targets, callback);
        }
    }
}
