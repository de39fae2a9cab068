using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;

namespace Vorrel.Bench;

/// A headless game booted as the executable boots it (the first scene's loading panel, then the menu), in a data
/// folder of its own that goes with it; ads answer at once so a race's wall time is the race's own.
sealed class BenchGame : IDisposable
{
    public readonly HeadlessHost host;
    private readonly string m_data;

    public BenchGame(int seed, string? content = null)
    {
        ApplicationManager.ResetStaticState();
        ASceneManager.ResetStaticState();
        PublisherOptions.Apply("instant", PublisherOptions.DefaultChannel);
        m_data = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HostOptions { dataPath = m_data, contentPath = content ?? DataPaths.ResolveContentPath(), seed = seed });
        host.runtime.MakeCurrent();
        SceneManager.SetBuildScenes(GameScenes.all);
        host.runtime.ActivateScene(GameScenes.initScene);
    }

    public void Dispose()
    {
        host.Dispose();
        ApplicationManager.ResetStaticState();
        ASceneManager.ResetStaticState();
        try
        {
            Directory.Delete(m_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
