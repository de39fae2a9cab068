using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

/// Builds the car preview: its stage far above the course (the race camera's far plane never reaches it),
/// the camera that draws only the stage's layer into the frame, the glow disc, and the frame on the panels
/// layer laid out like the screens that show it.
public static class CarPreviewStage
{
    /// The stage's layer; only the preview's camera draws it.
    public const int Layer = 20;
    public const string LayerName = "CarPreview";

    /// Half the width and height of the car with its flag, in metres, with a margin.
    public const float HalfWidth = 3.0f;
    public const float HalfHeight = 1.6f;

    public static readonly Vector3 stagePosition = new(0f, 2000f, 0f);

    /// Frame offsets and colours, by menu type: the shop in a cool night blue, the garage in a warm workshop tone.
    public static readonly Vector2[] positions = [Vector2.Zero, new(0f, 16f)];
    public static readonly Color[] backColors = [Color.FromBytes(44, 56, 88), Color.FromBytes(70, 52, 44)];
    public static readonly Color[] glowColors = [Color.FromBytes(120, 170, 255) with { a = 0.55f }, Color.FromBytes(255, 176, 32) with { a = 0.5f }];

    public static CarPreview Build(Transform panelsLayer)
    {
        LayerMask.SetLayerName(Layer, LayerName);
        var stage = new GameObject("CarPreview");
        stage.transform.position = stagePosition;
        CarPreview preview = stage.AddComponent<CarPreview>();
        preview.m_meshParents[0] = Child(stage, "BodyAnchor", new Vector3(0f, 0f, 0f));
        preview.m_meshParents[1] = Child(stage, "BackWheelAnchor", new Vector3(-CarTemplates.AxleX, CarTemplates.AxleY, CarTemplates.TyreZ));
        preview.m_meshParents[2] = Child(stage, "FrontWheelAnchor", new Vector3(CarTemplates.AxleX, CarTemplates.AxleY, CarTemplates.TyreZ));

        Transform eye = Child(stage, "Camera", new Vector3(0f, 0.2f, -12f));
        // A little from above and in front, so the still car reads as a model and not a cut-out.
        eye.localPosition = new Vector3(2.6f, 2.75f, -11.4f);
        eye.localRotation = Mathq.Euler(11f, -13f, 0f);
        Camera camera = eye.gameObject.AddComponent<Camera>();
        camera.orthographic = true;
        // Only depth is cleared: a colour clear would fill the whole window, not the frame. The back plane
        // below paints the frame's background, and the viewport keeps it inside the frame.
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << Layer;
        camera.depth = 10f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 40f;
        preview.m_camera = camera;

        Transform glow = Child(stage, "Glow", new Vector3(0f, 0.1f, 3f));
        glow.localRotation = eye.localRotation;
        glow.gameObject.layer = Layer;
        var material = new Material("preview.glow") { renderMode = RenderMode.Transparent, lit = false, doubleSided = true, mainTexture = GlowTexture() };
        CarEffects.AddMesh(glow.gameObject, Quad(7.5f, 4.6f), material);
        preview.m_glowMaterial = material;

        Transform back = Child(stage, "Back", new Vector3(0f, 0.1f, 8f));
        back.localRotation = eye.localRotation;
        var backMaterial = new Material("preview.back") { lit = false, doubleSided = true };
        CarEffects.AddMesh(back.gameObject, Quad(30f, 20f), backMaterial);
        preview.m_backMaterial = backMaterial;

        preview.m_carPosesArray = [.. positions];
        preview.m_backColorArray = [.. backColors];
        preview.m_glowColorArray = [.. glowColors];
        BuildFrame(preview, panelsLayer);
        return preview;
    }

    private static void BuildFrame(CarPreview preview, Transform panelsLayer)
    {
        RectTransform root = UIKit.Stretch("CarPreviewFrame", panelsLayer);
        PreviewColumn layout = PreviewColumn.Build(root);
        RectTransform container = UIKit.Stretch("Container", layout.preview!);
        preview.m_containerCanvasGroup = container.gameObject.AddComponent<CanvasGroup>();
        preview.m_containerCanvasGroup.blocksRaycasts = false;
        preview.m_carContainerRect = container;
        preview.m_coverImg = UIKit.Panel(UIKit.Stretch("Cover", container), Color.clear, 0, catchesPointer: false);
        preview.m_panelContainerParent = root.gameObject;
    }

    private static Transform Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name) { layer = Layer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    private static Mesh Quad(float width, float height)
    {
        float x = width / 2f, y = height / 2f;
        var mesh = new Mesh("preview.glow")
        {
            vertices = [new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f)],
            uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// A soft round glow, white so the material's colour tints it.
    private static Texture2D GlowTexture() => Texture2D.Paint("preview.glow", 64, 64, (u, v) =>
    {
        float dx = u / 64f - 0.5f, dy = v / 64f - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float a = Math.Clamp(1f - d, 0f, 1f);
        return new Color(1f, 1f, 1f, a * a);
    });
}
