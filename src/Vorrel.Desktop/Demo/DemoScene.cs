/*
 * Builds a demo scene in code: camera, light, meshes, particles, a trail, a sound and a canvas.
 * Boot registers the scene definition with the runtime and activates it, and the definition holds
 * Build as the method that fills the scene. Build takes its geometry from DemoMeshes and calls
 * BuildUi, which places texts and gauge partly by DemoLayout. AddMesh and AddText create the
 * repeated kinds of object. The runtime has to be current before Build runs, since the sound is
 * routed through Runtime.current.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Engine.SceneManagement;
using Vorrel.Engine.UI;

namespace Vorrel.Desktop.Demo;

/// The scene shown until the game's own scenes arrive: a lit low-poly gem over hills and a textured
/// ground strip, a particle burst, a trail, and a portrait UI with Chinese text at two sizes, a
/// rounded panel and a filled gauge. A chime plays on start.
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Boot passes this one object to both calls, so the scene it activates is the one it
    /// registered.
    /// </summary>
    public static readonly SceneDefinition definition = new(Name, Build);

    public static void Boot(Runtime runtime)
    {
        // Comes first because the calls below and Build work through static engine state, such as
        // Runtime.current.
        runtime.MakeCurrent();
        SceneManager.SetBuildScenes(definition);
        runtime.ActivateScene(definition);
    }

    static void Build()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.78f, 0.88f, 0.96f);
        // The camera rig stands at z -13, so the gem is 13 units away, just short of the fog,
        // while the hills at 25 and 43 units lie inside it.
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 60f;
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.55f);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = new Color(0.33f, 0.6f, 0.9f);
        camera.farClipPlane = 200f;

        // The rig holds the viewpoint, and the camera object gets no position of its own here. The
        // lens repeats the camera's 50 degree field of view, so keep the two equal.
        var rig = new GameObject("Virtual Camera");
        rig.transform.SetPositionAndRotation(new Vector3(0f, 1.6f, -13f), Mathq.Euler(4f, 0f, 0f));
        VirtualCamera virtualCamera = rig.AddComponent<VirtualCamera>();
        virtualCamera.priority = 10;
        virtualCamera.lens.fieldOfView = 50f;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Mathq.Euler(40f, 35f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.85f;

        // The seeds are fixed, so the ridges look the same on every run. Peaks reach 0.6 to 1 of
        // the height: with the foot at -12 and a height of 16, the far ones top out between -2.4
        // and 4. The near ones, 9 high from -7.5, end between -2.1 and 1.5.
        AddMesh("Far Hills", DemoMeshes.Hills(110f, 16f, 8, 3, new Color(0.35f, 0.55f, 0.62f), new Color(0.55f, 0.74f, 0.78f)), new Vector3(0f, -12f, 30f), Vertex());
        AddMesh("Near Hills", DemoMeshes.Hills(70f, 9f, 7, 11, new Color(0.23f, 0.5f, 0.3f), new Color(0.45f, 0.7f, 0.36f)), new Vector3(0f, -7.5f, 12f), Vertex());
        var ground = new Material("Ground") { mainTexture = DemoMeshes.GroundTexture(), lit = false };
        // The strip hangs down from its position, so the ground's top edge is at y -2.6 and its
        // foot at -10.6. A tile of 2 over a width of 60 repeats the texture 30 times across.
        AddMesh("Ground", DemoMeshes.Strip(60f, 8f, 2f), new Vector3(0f, -2.6f, 0f), ground);

        var gemMaterial = new Material("Gem") { color = new Color(0.98f, 0.36f, 0.42f), emission = new Color(0.12f, 0.02f, 0.04f) };
        GameObject gem = AddMesh("Gem", DemoMeshes.Gem(7), new Vector3(0f, 1.5f, 0f), gemMaterial);
        // The mesh runs from -1 to 1.2 around its origin, so at this scale and a height of 1.5 the
        // gem spans y 0.55 to 2.64.
        gem.transform.localScale = new Vector3(0.95f, 0.95f, 0.95f);
        gem.AddComponent<Spinner>();

        var sparks = new GameObject("Sparks");
        sparks.transform.position = new Vector3(0f, 1.5f, -0.4f);
        ParticleSystem burst = sparks.AddComponent<ParticleSystem>();
        // A fixed seed, so that the sparks fly the same way on every run.
        burst.randomSeed = 7;
        burst.main.duration = 1.2f;
        burst.main.startLifetime = new MinMaxFloat(0.8f, 1.4f);
        burst.main.startSpeed = new MinMaxFloat(2.5f, 5f);
        burst.main.startSize = new MinMaxFloat(0.18f, 0.34f);
        burst.main.startColor = new Color(1f, 0.86f, 0.3f);
        burst.main.startColorMax = new Color(1f, 0.55f, 0.25f);
        burst.main.gravityModifier = 0.35f;
        burst.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, sparks come only from the bursts: 40 at the start and 25 at 0.6 s,
        // both within the duration of 1.2 s.
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts([new ParticleSystem.Burst(0f, 40), new ParticleSystem.Burst(0.6f, 25)]);
        burst.shape.shapeType = ParticleSystemShapeType.Sphere;
        burst.shape.radius = 0.4f;
        burst.sizeOverLifetime.enabled = true;
        burst.sizeOverLifetime.endMultiplier = 0.2f;
        burst.colorOverLifetime.enabled = true;
        burst.material = new Material("Spark") { renderMode = RenderMode.Transparent };

        var comet = new GameObject("Comet");
        Orbiter orbiter = comet.AddComponent<Orbiter>();
        // The same point as the gem's position, so the two have to move together. The radius of
        // 2.6 stays well outside the gem's ring of 0.95.
        orbiter.centre = new Vector3(0f, 1.5f, 0f);
        orbiter.radius = 2.6f;
        TrailRenderer trail = comet.AddComponent<TrailRenderer>();
        trail.time = 0.9f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0f;
        trail.startColor = new Color(0.6f, 0.95f, 1f);
        // The tail ends at alpha 0, which needs the transparent render mode set on the material
        // below.
        trail.endColor = new Color(0.3f, 0.6f, 1f, 0f);
        trail.sharedMaterial = new Material("Trail") { renderMode = RenderMode.Transparent, lit = false };

        BuildUi();

        var speaker = new GameObject("Speaker");
        AudioSource source = speaker.AddComponent<AudioSource>();
        // Set before the chime is played, so that it goes through the sound effects group from its
        // start.
        source.outputAudioMixerGroup = Runtime.current.audio.mixer.sfx;
        source.PlayOneShot(AudioClipLoader.FromBytes("Chime", DemoSounds.Chime()), 0.6f);
        Debug.Log("Demo scene ready");
    }

    static void BuildUi()
    {
        GameObject canvasObject = RectTransform.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        Transform root = canvasObject.transform;

        Text title = AddText(root, "Title", "越野赛车", DemoLayout.TitleFontSize, FontStyle.Bold, DemoLayout.titleCentre, DemoLayout.titleSize, Color.white);
        title.alignment = TextAnchor.MiddleCenter;
        Text subtitle = AddText(root, "Subtitle", "按住屏幕加速，松开滑行", DemoLayout.SubtitleFontSize, FontStyle.Normal, DemoLayout.subtitleCentre, DemoLayout.subtitleSize, new Color(1f, 1f, 1f, 0.92f));
        subtitle.alignment = TextAnchor.MiddleCenter;

        GameObject panel = RectTransform.CreateObject("Panel", root);
        var panelRect = (RectTransform)panel.transform;
        // Anchored to the bottom edge, unlike the texts, so y counts upwards: the panel covers 120
        // to 540 units above the bottom.
        panelRect.anchorMin = panelRect.anchorMax = new Vector2(0.5f, 0f);
        panelRect.sizeDelta = DemoLayout.panelSize;
        panelRect.anchoredPosition = DemoLayout.panelCentreFromBottom;
        Image panelImage = panel.AddComponent<Image>();
        panelImage.sprite = UISprites.RoundedRect(48);
        panelImage.type = ImageType.Sliced;
        panelImage.color = new Color(0.09f, 0.12f, 0.22f, 0.86f);

        // Level and Coins share one box, 820 wide and centred 70 below the panel's top, and stay
        // apart only by their left and right alignment. Longer texts would meet in the middle.
        Text level = AddText(panel.transform, "Level", "第 <b>12</b> 关 · 沙滩", 52, FontStyle.Normal, new Vector2(0f, 70f), new Vector2(820f, 70f), Color.white);
        level.alignment = TextAnchor.MiddleLeft;
        Text coins = AddText(panel.transform, "Coins", "<color=#FFD54A>金币</color> 1,250", 52, FontStyle.Normal, new Vector2(0f, 70f), new Vector2(820f, 70f), Color.white);
        coins.alignment = TextAnchor.MiddleRight;

        GameObject track = RectTransform.CreateObject("Gauge", panel.transform);
        var trackRect = (RectTransform)track.transform;
        // Anchored to the panel's top edge, so the track covers 137 to 193 units below it.
        trackRect.anchorMin = trackRect.anchorMax = new Vector2(0.5f, 1f);
        trackRect.sizeDelta = new Vector2(820f, 56f);
        trackRect.anchoredPosition = new Vector2(0f, -165f);
        Image trackImage = track.AddComponent<Image>();
        trackImage.sprite = UISprites.RoundedRect(28);
        trackImage.type = ImageType.Sliced;
        trackImage.color = new Color(1f, 1f, 1f, 0.16f);

        // The fill stretches over the whole track, so fillAmount is a share of its 820 units: 0.65
        // shows 533. That needs the Filled type; the track itself is Sliced.
        GameObject fill = RectTransform.CreateObject("Fill", track.transform);
        ((RectTransform)fill.transform).StretchToParent();
        Image fillImage = fill.AddComponent<Image>();
        fillImage.sprite = UISprites.RoundedRect(28);
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.fillAmount = DemoLayout.GaugeFill;
        fillImage.color = new Color(0.35f, 0.86f, 0.45f);

        // The 65% is fixed text and has to be changed along with DemoLayout.GaugeFill. The centre
        // of 28 is half the track's height, because AddText measures from the parent's top edge.
        Text progress = AddText(track.transform, "Progress", "进度 65%", 34, FontStyle.Bold, new Vector2(0f, 28f), new Vector2(800f, 56f), Color.white);
        progress.alignment = TextAnchor.MiddleCenter;

        GameObject button = RectTransform.CreateObject("Start", panel.transform);
        var buttonRect = (RectTransform)button.transform;
        // Anchored to the panel's bottom edge: the button covers 45 to 175 units above it, which
        // leaves 52 free below the gauge.
        buttonRect.anchorMin = buttonRect.anchorMax = new Vector2(0.5f, 0f);
        buttonRect.sizeDelta = new Vector2(520f, 130f);
        buttonRect.anchoredPosition = new Vector2(0f, 110f);
        Image buttonImage = button.AddComponent<Image>();
        buttonImage.sprite = UISprites.RoundedRect(64);
        buttonImage.type = ImageType.Sliced;
        buttonImage.color = new Color(1f, 0.62f, 0.16f);
        button.AddComponent<Button>().onClick.AddListener(() => Debug.Log("Start pressed"));
        Text label = AddText(button.transform, "Label", "开始比赛", 64, FontStyle.Bold, new Vector2(0f, 65f), new Vector2(520f, 130f), Color.white);
        label.alignment = TextAnchor.MiddleCenter;
    }

    /// A text anchored at the top centre of its parent, `centre` below that edge (y downwards).
    static Text AddText(Transform parent, string name, string content, int size, FontStyle style, Vector2 centre, Vector2 box, Color color)
    {
        GameObject go = RectTransform.CreateObject(name, parent);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.sizeDelta = box;
        // Anchored positions count upwards, so y changes sign: a centre of (0, 190) becomes (0,
        // -190).
        rt.anchoredPosition = new Vector2(centre.X, -centre.Y);
        Text text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.fontStyle = style;
        text.color = color;
        return text;
    }

    /// <summary>
    /// Makes a new material on each call, so the two ridges do not share one. Vertex colours are
    /// switched on because DemoMeshes.Hills stores its shading in the mesh's colours.
    /// </summary>
    static Material Vertex() => new("Hills") { vertexColors = true };

    /// <summary>
    /// Returns the object so that the caller can go on with it, as Build does to scale the gem and
    /// add its Spinner.
    /// </summary>
    static GameObject AddMesh(string name, Mesh mesh, Vector3 position, Material material)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
