/*
 * Checks scene loading against a headless host with two registered scenes. The constructor builds
 * the host, hooks the static load event and starts the first scene. The tests then request loads
 * through SceneManager and step frames to let them happen. Recorder.journal is static and outlives
 * a test, so it is cleared during setup, and Dispose unhooks the event before it ends the host.
 */
using Vorrel.Engine.SceneManagement;
using Vorrel.Engine.Tests.Core;

namespace Vorrel.Engine.Tests.Scenes;

public class SceneTests : IDisposable
{
    readonly HeadlessHost m_host;
    readonly List<string> m_loaded = new();

    public SceneTests()
    {
        m_host = new HeadlessHost(new HostOptions
        {
            scenes =
            [
                new SceneDefinition("First", () =>
                {
                    new GameObject("local").AddComponent<Recorder>();
                    var keeper = new GameObject("keeper");
                    keeper.AddComponent<Recorder>();
                    EngineObject.DontDestroyOnLoad(keeper);
                }),
                new SceneDefinition("Second", () => new GameObject("second").AddComponent<Recorder>()),
            ],
        });
        // Clearing and subscribing come before Start because Start loads the first scene:
        // "First#0" must reach m_loaded, and entries from earlier tests must not reach the
        // journal.
        Recorder.journal.Clear();
        SceneManager.sceneLoaded += OnLoaded;
        m_host.Start();
    }

    void OnLoaded(Scene scene, LoadSceneMode mode) => m_loaded.Add($"{scene.name}#{scene.buildIndex}");

    public void Dispose()
    {
        SceneManager.sceneLoaded -= OnLoaded;
        m_host.Dispose();
    }

    [Fact]
    public void Loading_destroys_objects_not_kept_and_keeps_survivors()
    {
        GameObject local = GameObject.Find("local")!;
        GameObject keeper = GameObject.Find("keeper")!;
        m_host.Step();
        // The load is deferred: "local" is still alive right after the call and dies during the
        // next step.
        SceneManager.LoadScene("Second");
        Assert.True(local != null);
        m_host.Step();
        Assert.True(local == null);
        Assert.True(keeper != null);
        Assert.NotNull(GameObject.Find("second"));
        Assert.Equal(["First#0", "Second#1"], m_loaded);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Contains("local.OnDestroy", Recorder.journal);
        Assert.DoesNotContain("keeper.OnDestroy", Recorder.journal);
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        AsyncOperation op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        m_host.Step(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.NotNull(GameObject.Find("local"));
        op.allowSceneActivation = true;
        m_host.Step();
        Assert.True(op.isDone);
        Assert.Null(GameObject.Find("local"));
        // Build indices follow the order of the scene list, so 0 and 1 are valid and 7 is out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }
}
