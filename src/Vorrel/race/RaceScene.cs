/*
 * Assembles the race objects of the main scene in code. Build first requires an initialised
 * ApplicationManager, because both the level templates and the audio mixer come from its assets.
 * It then fills the content registry and creates the camera and game manager, followed by the
 * sound, click and effect objects and the two directors. One audio library and one mixer, obtained
 * once, are passed to both sound builders. The private helpers return nothing except Source; they
 * hand over their results by setting fields on the components they add.
 */
using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;

namespace Vorrel;

/// The race's part of the main scene: the templates, the camera, the game manager, the sound manager, the
/// click sound, the fades and coin bursts, and the race director.
public static class RaceScene
{
    /// Name of the audio folder inside the content folder.
    public const string AudioFolder = "audio";

    /// Builds the objects; the main scene's builder calls it before it looks for the game manager.
    public static void Build()
    {
        if (!ApplicationManager.isInitialized)
        {
            // Opened without the first scene: the scene manager boots through it and this scene is replaced.
            return;
        }
        // Must come before the GetTemplate call for the win effect below, which reads from the
        // registry filled here.
        RegisterTemplates();

        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.74f, 0.86f, 0.95f);
        // Fog is complete at 170 units, well inside the camera's far plane of 400, so distant
        // geometry has faded out before it is clipped.
        RenderSettings.fogStartDistance = 45f;
        RenderSettings.fogEndDistance = 170f;
        RenderSettings.ambientLight = new Color(0.45f, 0.48f, 0.56f);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        // RaceTemplates.BuildCameraRig gives each level's virtual camera the same 60 degree view
        // and 400 far plane; change both together.
        camera.fieldOfView = 60f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = new Color(0.52f, 0.76f, 0.95f);

        var managerObject = new GameObject(nameof(GameManager));
        GameManager manager = managerObject.AddComponent<GameManager>();
        manager.cameraBrain = camera;
        manager.particleWinPrefab = ContentRegistry.GetTemplate<Transform>(PickupTemplates.WinEffectName);

        AudioLibrairy library = AudioLibrairy.Load(Path.Combine(Application.contentPath, AudioFolder));
        AudioMixer mixer = ApplicationManager.assets.audioMixer;
        BuildSoundManager(library, mixer);
        BuildUISounds(library, mixer);
        BuildEffects();

        new GameObject(nameof(RaceDirector)).AddComponent<RaceDirector>();
        new GameObject(nameof(GhostDirector)).AddComponent<GhostDirector>();
    }

    /// The race's templates: pickups, world, cars, opponents, podium, levels.
    public static void RegisterTemplates()
    {
        PickupTemplates.Register();
        WorldTemplates.Register();
        CarTemplates.Register();
        OpponentTemplates.Register();
        PodiumTemplates.Register();
        // BuildLevel instantiates the finish, checkpoint and gem templates out of the registry, so
        // those have to be registered by the time a level is built.
        RaceTemplates.Register();
    }

    private static void BuildSoundManager(AudioLibrairy library, AudioMixer mixer)
    {
        var go = new GameObject(nameof(SoundManager));
        SoundManager sound = go.AddComponent<SoundManager>();
        sound.m_audioLibrairy = library;
        sound.m_sfxSource = Source(go, "Sfx", mixer.sfx);
        sound.m_musicSource = Source(go, "Music", mixer.music);
        // Ambiance shares the music group, so a change to that group's volume affects both.
        sound.m_ambianceSource = Source(go, "Ambiance", mixer.music);
    }

    private static void BuildUISounds(AudioLibrairy library, AudioMixer mixer)
    {
        var go = new GameObject(nameof(UISounds));
        UISounds ui = go.AddComponent<UISounds>();
        AudioSource click = go.AddComponent<AudioSource>();
        click.outputAudioMixerGroup = mixer.sfx;
        // Takes the first clip named exactly "Click", with its volume from the library. If none
        // matches, the source is still assigned below, only without a clip.
        foreach (Sfx sfx in library.SfxList)
        {
            if (sfx.audioClip?.name == "Click")
            {
                click.clip = sfx.audioClip;
                click.volume = sfx.volume;
                break;
            }
        }
        ui.m_clicSound = click;
    }

    private static AudioSource Source(GameObject owner, string name, AudioMixerGroup group)
    {
        var go = new GameObject(name);
        go.transform.SetParent(owner.transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.outputAudioMixerGroup = group;
        return source;
    }

    private static void BuildEffects()
    {
        GameObject canvasObject = RectTransform.CreateObject("FXCanvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        // Far above the level's RaceCanvas, which uses 5, so fades cover it.
        canvas.sortingOrder = 1000;
        FXManager fx = canvasObject.AddComponent<FXManager>();
        GameObject fade = RectTransform.CreateObject("Fade", canvasObject.transform);
        ((RectTransform)fade.transform).StretchToParent();
        Image image = fade.AddComponent<Image>();
        image.raycastTarget = true;
        fx.m_fadeImg = image;
        // Index 0 is transparent and index 1 opaque in the same colour, so blending between them
        // changes only alpha.
        fx.m_fadeColors = [new Color(0.04f, 0.05f, 0.08f, 0f), new Color(0.04f, 0.05f, 0.08f, 1f)];

        fx.m_moneyPS = CoinBurst.Build(canvasObject.transform);
    }
}
