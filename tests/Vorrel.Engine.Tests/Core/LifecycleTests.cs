/*
 * Runs a headless runtime frame by frame and checks which life-cycle calls components get, in what
 * order and when destroyed objects start to read as null. Most tests build GameObjects with
 * Recorder components, step the host and compare the static Recorder.journal with an exact list.
 * The journal outlives a test, so it is cleared before use, and again midway where only later
 * calls matter. LifecycleTests gets a host per test, while RuntimeDisposeTests makes its own
 * because it inspects the state after disposal.
 */
namespace Vorrel.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets a fresh runtime
    /// here, before the constructor body touches Time or makes objects.
    /// </summary>
    readonly HeadlessHost m_host = new();

    public LifecycleTests()
    {
        // The expected lists hold exactly one FixedUpdate per frame, so they depend on this step
        // length.
        Time.fixedDeltaTime = 1f / 60f;
        Recorder.journal.Clear();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The calls of one full frame for a single live component. With two components the calls
    /// interleave phase by phase, so this helper doesn't fit.
    /// </summary>
    static string[] Frame(string name) => [$"{name}.FixedUpdate", $"{name}.Update", $"{name}.LateUpdate"];

    // What happens to an object created before a frame, then disabled, enabled or destroyed in the middle of it.
    public static TheoryData<string, string[]> MidFrameCases => new()
    {
        { "none", ["a.Awake", "a.OnEnable", "a.Start", .. Frame("a"), .. Frame("a")] },
        { "disable", ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.OnDisable"] },
        { "deactivate", ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.OnDisable"] },
        { "destroy", ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"] },
        { "destroyImmediate", ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.OnDisable", "a.OnDestroy"] },
        { "disableThenEnable", ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.OnDisable", "a.OnEnable", "a.LateUpdate", .. Frame("a")] },
    };

    [Theory]
    [MemberData(nameof(MidFrameCases))]
    public void Life_cycle_order_when_changed_during_update(string change, string[] expected)
    {
        // Awake and OnEnable run inside AddComponent, before onUpdate is assigned. Start waits for
        // the first step.
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        bool done = false;
        r.onUpdate = self =>
        {
            // The change is applied in the first Update only. Without this guard
            // "disableThenEnable" would toggle again in the second frame and add another OnDisable
            // and OnEnable.
            if (done)
            {
                return;
            }
            done = true;
            // "none" matches no case and so gives the baseline of two undisturbed frames.
            switch (change)
            {
                // Disabling acts at once: OnDisable follows Update directly and this frame's
                // LateUpdate is already skipped.
                case "disable": self.enabled = false; break;
                case "deactivate": self.gameObject.SetActive(false); break;
                // Destroy is deferred, so LateUpdate still runs before OnDisable and OnDestroy.
                // DestroyImmediate below loses the LateUpdate.
                case "destroy": EngineObject.Destroy(self.gameObject); break;
                case "destroyImmediate": EngineObject.DestroyImmediate(self.gameObject); break;
                // Enabled again within the same Update, the component still gets this frame's
                // LateUpdate, and no second Start.
                case "disableThenEnable": self.enabled = false; self.enabled = true; break;
            }
        };
        // The second frame shows whether the object still takes part; disabled and destroyed ones
        // must add nothing to it.
        m_host.Step(2);
        Assert.Equal(expected, Recorder.journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_reads_as_null()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        m_host.Step();
        EngineObject.Destroy(go);
        // Until the frame ends, a destroyed object still compares as not null and its components
        // stay enabled.
        Assert.True(go != null);
        Assert.True(r.enabled);
        m_host.Step();
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // equal null. The component goes with its object.
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(EngineObject.IsAlive(r));

        var b = new GameObject("b");
        EngineObject.DestroyImmediate(b);
        Assert.True(b == null);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_seconds()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        m_host.StepSeconds(0.4f);
        Assert.True(go != null);
        Time.timeScale = 0f;
        // At time scale zero this second adds nothing to the delay. The scaled total is 0.4 + 0 +
        // 0.2 = 0.6, which passes 0.5 only after the last step.
        m_host.StepSeconds(1f);
        Assert.True(go != null);
        Time.timeScale = 1f;
        m_host.StepSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Start_runs_before_the_first_update_and_objects_made_in_update_start_next_frame()
    {
        var spawner = new GameObject("s").AddComponent<Recorder>();
        Recorder? child = null;
        // The ??= makes the child in the first Update only, so the second frame has exactly two
        // recorders.
        spawner.onUpdate = _ => child ??= new GameObject("c").AddComponent<Recorder>();
        m_host.Step();
        // The child wakes inside AddComponent, in the middle of s.Update, but gets no LateUpdate
        // in this frame because it hasn't started.
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.FixedUpdate", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate"], Recorder.journal);
        Assert.DoesNotContain("c.Start", Recorder.journal);
        Recorder.journal.Clear();
        m_host.Step();
        // The pending Start comes before the first FixedUpdate, then each phase visits both
        // components in creation order.
        Assert.Equal(["c.Start", "s.FixedUpdate", "c.FixedUpdate", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], Recorder.journal);
    }

    [Fact]
    public void Components_of_inactive_objects_wake_on_first_activation_and_start_once()
    {
        var go = new GameObject("a");
        // Deactivated before the component is added, so AddComponent doesn't wake it.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        m_host.Step();
        Assert.Empty(Recorder.journal);
        go.SetActive(true);
        // Only the first activation brings Awake. This off and on adds one OnDisable and OnEnable,
        // and Start still comes once, at the step.
        go.SetActive(false);
        go.SetActive(true);
        m_host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", .. Frame("a")], Recorder.journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_never_woken_objects_get_no_destroy()
    {
        var parent = new GameObject("p");
        parent.AddComponent<Recorder>();
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        var sleeper = new GameObject("z");
        // Inactive before it gets its component, so the sleeper never wakes and no callback is
        // owed to it later.
        sleeper.SetActive(false);
        sleeper.transform.SetParent(parent.transform);
        sleeper.AddComponent<Recorder>();
        m_host.Step();
        Recorder.journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal(["p.OnDisable", "c.OnDisable"], Recorder.journal);

        Recorder.journal.Clear();
        EngineObject.DestroyImmediate(parent);
        // Both were disabled above, so no second OnDisable comes. The sleeper is destroyed too,
        // but without Awake it gets no OnDestroy.
        Assert.Equal(["p.OnDestroy", "c.OnDestroy"], Recorder.journal);
        Assert.True(sleeper == null);
    }

    [Fact]
    public void Only_overridden_methods_join_the_frame()
    {
        var go = new GameObject("idle");
        go.AddComponent<Idle>();
        Assert.Equal(CallbackSet.None, CallbackTable.For(typeof(Idle)));
        Assert.Equal(CallbackSet.Update, CallbackTable.For(typeof(OnlyUpdate)));
        Assert.True(CallbackTable.For(typeof(Recorder)).Has(CallbackSet.FixedUpdate));
    }

    [Fact]
    public void Template_builds_the_whole_hierarchy_before_waking_it()
    {
        // The asserts inside the factory run while the hierarchy is being built and show that
        // AddComponent holds Awake back there.
        var template = new Template<Recorder>("pair", () =>
        {
            var root = new GameObject("root").AddComponent<Recorder>();
            Assert.Empty(Recorder.journal);
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            child.AddComponent<Recorder>();
            Assert.Empty(Recorder.journal);
            return root;
        });
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        Recorder made = template.Instantiate(new Vector3(1, 2, 0), Mathq.RotationZ(90), parent);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], Recorder.journal);
        // The position is a world position even with a parent: under a parent at x = 10 the object
        // still reads x = 1.
        Assert.Equal(new Vector3(1, 2, 0), made.transform.position);
        Assert.Same(parent, made.transform.parent);
        Assert.Equal(90f, made.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void Find_and_get_component_respect_the_inactive_option()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        hidden.AddComponent<OnlyUpdate>();
        hidden.SetActive(false);
        // The inactive object is skipped by default in child searches, type searches and Find by
        // name; only includeInactive reaches it.
        Assert.Null(root.GetComponentInChildren<OnlyUpdate>());
        Assert.NotNull(root.GetComponentInChildren<OnlyUpdate>(includeInactive: true));
        Assert.Null(EngineObject.FindObjectOfType<OnlyUpdate>());
        Assert.NotNull(EngineObject.FindObjectOfType<OnlyUpdate>(includeInactive: true));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(root, GameObject.Find("root"));
    }

    sealed class Idle : Component;

    /// <summary>
    /// The empty body is enough: the callback set depends on the method being overridden, not on
    /// what it does.
    /// </summary>
    sealed class OnlyUpdate : Component
    {
        protected override void Update()
        {
        }
    }
}

public class RuntimeDisposeTests
{
    [Fact]
    public void Disposing_the_runtime_destroys_every_object_so_static_subscribers_leave()
    {
        Recorder.journal.Clear();
        var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // Marked to survive scene loads, the object must still be destroyed when the runtime is
        // disposed.
        EngineObject.DontDestroyOnLoad(go);
        host.Step();
        host.Dispose();
        // Only the last two entries are compared, since the calls of the stepped frame stand
        // before them.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], Recorder.journal.Skip(Recorder.journal.Count - 2));
        Assert.True(go == null);
    }
}
