using Vorrel.Scene;

namespace Vorrel.Tests.Support;

/// The game booted on the headless host from the first scene, with a clock the test sets and the shared random
/// generator seeded, so that a test draws the same courses, gems and opponents on every run and in any order.
public sealed class GameHost : IDisposable
{
    public const int DefaultSeed = 1;

    public GameHost(DateTime? utcNow = null, string? dataPath = null, string? contentPath = null, int seed = DefaultSeed)
    {
        ResetStatics();
        now = utcNow ?? new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
        ApplicationManager.utcNowOverride = () => now;
        Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        host = new HeadlessHost(new HostOptions { scenes = GameScenes.all, dataPath = dataPath, contentPath = contentPath ?? TestContent.folder, seed = seed });
    }

    public HeadlessHost host { get; }

    public DateTime now { get; set; }

    public GameDatas datas => ApplicationManager.datas;

    public string dataPath => host.runtime.dataPath;

    public string savePath => Path.Combine(dataPath, SavedDatas.FileName);

    /// Builds the first scene and runs the boot up to the end of the Load routine.
    public GameHost Boot()
    {
        host.Start();
        host.Step(3);
        return this;
    }

    /// Lets the first scene's loading panel run its bar and open the main scene.
    public void EnterMainScene(float timeoutSeconds = 8f)
    {
        // Long frames (the runtime's largest delta) run the loading bar's real-time seconds in a few ticks.
        float elapsed = 0f;
        while (ApplicationManager.currentScene != "MainScene")
        {
            if (elapsed >= timeoutSeconds)
            {
                throw new TimeoutException($"Not reached within {timeoutSeconds} s of frames: the main scene.");
            }
            host.runtime.Tick(Time.maximumDeltaTime);
            elapsed += Time.maximumDeltaTime;
        }
        host.Step(2);
    }

    public void Dispose()
    {
        // Disposing the runtime destroys every object, so components let go of the static events first.
        host.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        ApplicationManager.ResetStaticState();
        ASceneManager.ResetStaticState();
        Application.reachabilityOverride = null;
    }
}
