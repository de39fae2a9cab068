using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Showroom;

/// The house ads' pictures, drawn from the race's own models in the showroom's light: every catalogue item
/// alone before the camera in turn, `FramesPerItem` frames each, in the race camera's three-quarter view over a
/// soft backdrop. `--scene adart --shots-every 20` saves the frame that ends each item's turn; the log names
/// them ("Ad art N icon"). `tools/adart/make-adart.sh` turns those frames into `content/adart/ICON.png`.
public static class AdArtScene
{
    public const string Name = "AdArt";

    /// Frames each item stays before the camera; the last one is its picture.
    public const int FramesPerItem = 20;

    /// The start of the log line naming an item and its turn (from 0).
    public const string LogNote = "Ad art";

    public static readonly SceneDefinition definition = new(Name, Build);

    public static void Build()
    {
        GameConfig config = GameContent.LoadConfig(Application.contentPath);
        GameAssets assets = GameContent.LoadCatalogue(Application.contentPath, config);
        if (!ApplicationManager.isInitialized)
        {
            new GameObject(nameof(ApplicationManager)).AddComponent<ApplicationManager>().Configure(config, assets, new GameDatas(config, assets));
        }
        CarTemplates.Register();

        RenderSettings.fog = false;
        RenderSettings.ambientLight = new Color(0.55f, 0.57f, 0.64f);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Mathq.Euler(40f, 20f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.97f, 0.9f);
        light.intensity = 0.85f;

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.backgroundColor = new Color(0.2f, 0.24f, 0.34f);
        camera.farClipPlane = 200f;
        var stage = new GameObject("AdArt").AddComponent<AdArtStage>();
        stage.assets = assets;
        stage.camera = camera;
    }
}
