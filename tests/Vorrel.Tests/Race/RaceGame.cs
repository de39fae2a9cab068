using System.Numerics;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Race;

/// The game booted headless into its main scene, with the race statics reset, and small helpers to touch
/// triggers with a body of a given tag.
public sealed class RaceGame : IDisposable
{
    public RaceGame(bool mainScene = true, Action? beforeMainScene = null, string? dataPath = null, string? contentPath = null)
    {
        ResetStatics();
        game = new GameHost(dataPath: dataPath, contentPath: contentPath).Boot();
        beforeMainScene?.Invoke();
        if (mainScene)
        {
            game.EnterMainScene();
        }
    }

    public GameHost game { get; }

    public HeadlessHost host => game.host;

    public GameDatas datas => game.datas;

    public GameManager manager => GameManager.Instance!;

    public SoundManager sound => SoundManager.Instance!;

    public RaceDirector director => EngineObject.FindObjectOfType<RaceDirector>()!;

    /// A body with a trigger-touching collider under the tag, placed at the point (gravity off so it stays).
    public static GameObject Toucher(string tag, Vector2 at)
    {
        var go = new GameObject(tag + " toucher") { tag = tag };
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        return go;
    }

    public void Dispose()
    {
        game.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        RaceStatics.Reset();
    }
}
