using System.Numerics;
using Vorrel.Editor;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Editor;

/// The level editor booted headless as `--scene editor` boots it, on a copy of the shipped content (its saves
/// land in the copy), driven through the host's pointer and keys.
public sealed class EditorGame : IDisposable
{
    public EditorGame(string choice = "short:1", string? dataPath = null)
    {
        ResetStatics();
        content = new AlteredContent();
        LevelEditor.choice = choice;
        host = new HeadlessHost(new HostOptions
        {
            scenes = EditorScene.all,
            contentPath = content.folder,
            dataPath = dataPath,
            screenWidth = 540,
            screenHeight = 960,
        });
        host.Start();
        host.StepUntil(() => editor is { editing: true } && manager?.currentLevel?.vehicle != null, 20f, "the editor over its level");
        host.Step(2);
    }

    public AlteredContent content { get; }

    public HeadlessHost host { get; }

    public LevelEditor? editor => EngineObject.FindObjectOfType<LevelEditor>();

    public LevelEditor Editor => editor!;

    public GameManager? manager => GameManager.Instance;

    /// A press at a point, moved to another over a few frames, released: a drag as a hand makes it.
    public void Drag(Vector2 from, Vector2 to)
    {
        host.input.MoveTo(from);
        host.Press(from);
        host.Step();
        for (int i = 1; i <= 5; i++)
        {
            host.input.MoveTo(Vector2.Lerp(from, to, i / 5f));
            host.Step();
        }
        host.Release();
        host.Step();
    }

    /// A key tapped with the pointer resting at a point.
    public void Key(KeyCode key, Vector2? at = null, params KeyCode[] held)
    {
        if (at is { } point)
        {
            host.input.MoveTo(point);
        }
        foreach (KeyCode h in held)
        {
            host.input.HoldKey(h);
        }
        host.input.TapKeyBetweenFrames(key);
        host.Step();
        foreach (KeyCode h in held)
        {
            host.input.ReleaseKey(h);
        }
        host.Step();
    }

    /// Waits for the edited level's rebuild to be in place.
    public void Settle() => host.StepUntil(() => manager?.currentLevel?.vehicle != null && !manager.isLoading, 10f, "the rebuilt level");

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        RaceStatics.Reset();
        ApplicationManager.ResetStaticState();
        LevelEditor.choice = "short:1";
    }
}
