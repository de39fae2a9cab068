using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;
using Vorrel.Publisher;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel.Scene;

/// The scenes of the build, as builders: the first holds the root object, the second the main scene's manager.
public static class GameScenes
{
    public static readonly SceneDefinition initScene = new(nameof(ASceneManager.Scene.InitScene), BuildInitScene);
    public static readonly SceneDefinition mainScene = new(nameof(ASceneManager.Scene.MainScene), BuildMainScene);

    /// In build-index order.
    public static SceneDefinition[] all => [initScene, mainScene];

    /// The root object with the configuration, the catalogue and the player data. A missing or malformed
    /// content file throws a ContentException naming the file and the field, and the game does not start.
    public static void BuildInitScene()
    {
        if (ApplicationManager.isInitialized)
        {
            // Reloading the first scene: the duplicate root object removes itself at creation.
            new GameObject(nameof(ApplicationManager)).AddComponent<ApplicationManager>();
            LoadingPanelView.Build();
            return;
        }
        GameConfig config = GameContent.LoadConfig(Application.contentPath);
        GameAssets assets = GameContent.LoadCatalogue(Application.contentPath, config);
        var datas = new GameDatas(config, assets);
        var root = new GameObject(nameof(ApplicationManager));
        root.AddComponent<ApplicationManager>().Configure(config, assets, datas);
        SaveNotice.Build();
        // The loading panel takes the player on to the main scene.
        LoadingPanelView.Build();
    }

    /// The main scene's manager and its UI manager with the framework's screens.
    public static void BuildMainScene()
    {
        RaceScene.Build();
        MainSceneUIManager ui = UIScreens.BuildMainSceneUI();
        BannerClearance.Keep(ui);
        WorldCurtain.Build();
        HudScreens.Register(ui);
        MenuScreens.Register(ui);
        SettingsScreens.Register(ui);
        PopupScreens.Register(ui);
        CarPreview preview = CarPreviewStage.Build(UIScreens.Layers(ui).panels);
        ShopScreens.Register(ui, preview);
        GarageScreens.Register(ui, preview);
        TournamentScreens.Register(ui);
        ui.gameObject.AddComponent<MenuOpener>().ui = ui;
        Vorrel.Publisher.Desktop.HouseAdLink.follow = MenuOpener.FollowAd;
        DebugScreens.Register(ui);
        var manager = new GameObject(nameof(MainSceneManager)).AddComponent<MainSceneManager>();
        manager.SetUIManager(ui);
        manager.gameManager = EngineObject.FindObjectOfType<ILevelLoader>(includeInactive: true);
    }
}
