using System.Numerics;

namespace Vorrel.Engine.UI;

/// The root of a screen of UI. Its rectangle covers the screen at the scale that fits the reference
/// resolution (1080 × 1920 unless set): scale = widthRatio^(1 - match) × heightRatio^match, so a
/// layout composed for the portrait reference keeps its proportions on any window shape. Canvases draw
/// in `sortingOrder` (higher on top); within one, children draw after their parents, in sibling order.
public sealed class Canvas : Component
{
    int m_screenWidth = -1;
    int m_screenHeight = -1;
    Vector2 m_referenceResolution = new(1080f, 1920f);
    float m_matchWidthOrHeight = 0.5f;

    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public int sortingOrder { get; set; }

    public Vector2 referenceResolution
    {
        get => m_referenceResolution;
        set
        {
            m_referenceResolution = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y));
            m_screenWidth = -1;
        }
    }

    /// 0 fits the reference width, 1 the reference height, between blends the two.
    public float matchWidthOrHeight
    {
        get => m_matchWidthOrHeight;
        set
        {
            m_matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            m_screenWidth = -1;
        }
    }

    /// Screen pixels per canvas unit.
    public float scaleFactor { get; private set; } = 1f;

    /// True for a canvas with no canvas above it.
    public bool isRootCanvas
    {
        get
        {
            // Asked every frame by the UI: found again only after the tree changed (parents, components, activity).
            int version = Runtime.current.structureVersion;
            if (version != m_rootVersion)
            {
                m_rootVersion = version;
                m_isRoot = transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;
            }
            return m_isRoot;
        }
    }

    int m_rootVersion = -1;
    bool m_isRoot;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{name}' needs a RectTransform: create its object with RectTransform.CreateObject.");

    public static float ScaleFor(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        if (screenWidth <= 0f || screenHeight <= 0f)
        {
            return 1f;
        }
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// Fits the root rectangle to the screen when the screen size changed; the UI system calls it each frame.
    public void FitToScreen()
    {
        int w = Screen.width, h = Screen.height;
        if (!isRootCanvas || (w == m_screenWidth && h == m_screenHeight))
        {
            return;
        }
        m_screenWidth = w;
        m_screenHeight = h;
        scaleFactor = ScaleFor(w, h, m_referenceResolution, m_matchWidthOrHeight);
        RectTransform rt = rectTransform;
        rt.localScale = new Vector3(scaleFactor, scaleFactor, 1f);
        rt.localRotation = Quaternion.Identity;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w / scaleFactor, h / scaleFactor);
        rt.localPosition = new Vector3(w * 0.5f, h * 0.5f, 0f);
    }

    protected override void Awake() => FitToScreen();

    protected override void OnEnable()
    {
        UISystem.current.Add(this);
        // A screen of UI routes presses from its first frame.
        _ = Vorrel.Engine.EventSystems.EventSystem.current;
        m_screenWidth = -1;
        FitToScreen();
    }

    protected override void OnDisable() => UISystem.current.Remove(this);
}
