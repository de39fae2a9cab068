using Vorrel.Showroom;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Showroom;

/// The showroom builds every catalogue model from the race templates, so it fails on any item without a model.
public sealed class ShowroomTests : IDisposable
{
    private readonly HeadlessHost m_host;

    public ShowroomTests()
    {
        ApplicationManager.ResetStaticState();
        ContentRegistry.Clear();
        m_host = new HeadlessHost(new HostOptions { scenes = [ShowroomScene.definition], dataPath = null, contentPath = TestContent.folder });
        m_host.Start();
        m_host.Step(30);
    }

    public void Dispose()
    {
        m_host.Dispose();
        ApplicationManager.ResetStaticState();
    }

    [Fact]
    public void Every_item_of_the_catalogue_has_its_model()
    {
        GameAssets assets = ApplicationManager.assets;
        Assert.Contains("Showroom ready", m_host.log.lines.Select(l => l.message));
        Assert.DoesNotContain(m_host.log.lines, l => l.level >= LogLevel.Error);
        // One body per car item and the greyed opponent; two tyres under each car plus the row of wheels.
        Assert.Equal(assets.unlockableRealistCarScriptableArray.Length + 1, EngineObject.FindObjectsOfType<CarBody>().Count);
        Assert.Equal(assets.unlockableRealistFlagScriptableArray.Length + assets.unlockableRealistCarScriptableArray.Length + 1,
            EngineObject.FindObjectsOfType<Flag>().Count);
        Assert.Equal(assets.unlockableRealistFxScriptableArray.Length, EngineObject.FindObjectsOfType<Trail>().Count);
    }
}
