using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names; the preview's builder sets them

/// The equipped car as a still model in a framed view for the shop, the garage and the car trial: body, two
/// wheels and flag, rebuilt whenever an item is equipped. The models stand on a stage of their own far from
/// the course, drawn by a camera of their own into the frame's rectangle of the screen. The world is drawn
/// under the UI, so the frame is a hole in the screens: a plane behind the car is its background, a soft
/// disc its glow, and a cover over the hole, faded out, brings the car in.
public sealed partial class CarPreview : Component
{
    public enum MenuType
    {
        SHOP = 0,
        GARAGE = 1,
    }

    public const float FadeSeconds = 0.3f;
    public const float MoveSeconds = 0.5f;

    /// Anchors of the models: [0] body, [1] first wheel, [2] second wheel.
    public Transform?[] m_meshParents = new Transform?[3];
    /// The preview frame's root (on the panels layer, above the screen that shows it).
    public GameObject? m_panelContainerParent;
    /// The frame's movable container; the camera draws into its rectangle.
    public RectTransform? m_carContainerRect;
    /// Faded in and out; its alpha is how much of the car shows.
    public CanvasGroup? m_containerCanvasGroup;
    /// Hides the camera's picture while the frame fades in or out.
    public Image? m_coverImg;
    /// The camera of the stage, drawing into the frame's rectangle.
    public Camera? m_camera;
    /// The plane behind the car: the frame's background.
    public Material? m_backMaterial;
    /// The soft disc behind the car.
    public Material? m_glowMaterial;
    public Vector2[] m_carPosesArray = [Vector2.Zero, Vector2.Zero];
    public Color[] m_backColorArray = [Color.black, Color.black];
    public Color[] m_glowColorArray = [Color.white, Color.white];
    /// The instantiated models: [0] body, [1] and [2] wheels, [3] flag.
    public GameObject?[] m_meshes = new GameObject?[4];
    public CarBody? m_carBody;
    public Transform? m_flagParent;
    public MenuType m_currentMenuType;
    public Tween? m_containerPosTween;
    public Tween? m_backTween;
    public Tween? m_glowTween;
    public Tween? m_canvasGroupTween;
    /// The screens that show the preview; when none of them is up any more, it puts itself away.
    public List<GameObject> m_owners = [];

    private readonly Vector3[] m_corners = new Vector3[4];
    private readonly Action<UnlockableContentScriptable> m_onEquip;
    private readonly Action m_onHidden;
    private bool m_built;
    private bool m_fadingOut;
    private bool m_showRequested;

    public CarPreview()
    {
        m_onEquip = EquipUnlockableContent;
        m_onHidden = OnHidden;
    }

    /// The frame is up (or coming up).
    public bool isShown => m_panelContainerParent != null && m_panelContainerParent.activeSelf && gameObject.activeSelf;

    public Color backColor => m_backMaterial != null ? m_backMaterial.color : Color.black;

    public Color glowColor => m_glowMaterial != null ? m_glowMaterial.color : Color.white;

    /// How much of the car shows, 0..1.
    public float visibility => m_containerCanvasGroup != null ? m_containerCanvasGroup.alpha : 1f;

    protected override void Start()
    {
        BuildModels();
        if (!m_showRequested)
        {
            gameObject.SetActive(false);
            m_panelContainerParent?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        KillTweens();
    }

    /// Shows the frame for a screen; if it is already up it moves to that screen's place instead.
    public void ShowPreview(MenuType menuType)
    {
        m_showRequested = true;
        if (isShown && !m_fadingOut)
        {
            ChangeCanvasPreview(menuType, true);
            return;
        }
        gameObject.SetActive(true);
        m_panelContainerParent?.SetActive(true);
        m_panelContainerParent?.transform.SetAsLastSibling();
        if (!m_built)
        {
            BuildModels();
        }
        m_currentMenuType = menuType;
        KillTweens();
        m_fadingOut = false;
        int i = (int)menuType;
        if (m_carContainerRect != null)
        {
            m_carContainerRect.anchoredPosition = m_carPosesArray[i];
        }
        SetBack(m_backColorArray[i]);
        SetGlow(m_glowColorArray[i]);
        SetVisibility(0f);
        m_canvasGroupTween = DOVirtual.Float(0f, 1f, FadeSeconds, SetVisibility).SetUpdate(true).SetTarget(this)
            .OnComplete(() => m_canvasGroupTween = null);
        UpdateViewport();
    }

    /// Moves the frame to another screen's place and colours, tweened or at once.
    public void ChangeCanvasPreview(MenuType menuType, bool showTween)
    {
        m_currentMenuType = menuType;
        m_containerPosTween?.Kill();
        m_backTween?.Kill();
        m_glowTween?.Kill();
        m_containerPosTween = m_backTween = m_glowTween = null;
        int i = (int)menuType;
        if (!showTween)
        {
            if (m_carContainerRect != null)
            {
                m_carContainerRect.anchoredPosition = m_carPosesArray[i];
            }
            SetBack(m_backColorArray[i]);
            SetGlow(m_glowColorArray[i]);
            return;
        }
        if (m_carContainerRect != null)
        {
            m_containerPosTween = m_carContainerRect.DOAnchorPos(m_carPosesArray[i], MoveSeconds).SetUpdate(true).SetTarget(this);
        }
        m_backTween = DOTween.To(() => backColor, SetBack, m_backColorArray[i], FadeSeconds).SetUpdate(true).SetTarget(this);
        m_glowTween = DOTween.To(() => glowColor, SetGlow, m_glowColorArray[i], FadeSeconds).SetUpdate(true).SetTarget(this);
    }

    /// Fades the frame out, then puts the preview away.
    public void HidePreview()
    {
        if (!isShown)
        {
            return;
        }
        KillTweens();
        m_fadingOut = true;
        m_canvasGroupTween = DOVirtual.Float(visibility, 0f, FadeSeconds, SetVisibility).SetUpdate(true).SetTarget(this).OnComplete(m_onHidden);
    }

    private void OnHidden()
    {
        m_canvasGroupTween = null;
        m_fadingOut = false;
        gameObject.SetActive(false);
        m_panelContainerParent?.SetActive(false);
    }

    private void KillTweens()
    {
        m_containerPosTween?.Kill();
        m_backTween?.Kill();
        m_glowTween?.Kill();
        m_canvasGroupTween?.Kill();
        m_containerPosTween = m_backTween = m_glowTween = m_canvasGroupTween = null;
    }

    private void SetVisibility(float alpha)
    {
        if (m_containerCanvasGroup != null)
        {
            m_containerCanvasGroup.alpha = alpha;
        }
        if (m_coverImg != null)
        {
            Color c = backColor;
            m_coverImg.color = new Color(c.r, c.g, c.b, 1f - alpha);
        }
    }

    private void SetBack(Color color)
    {
        if (m_backMaterial != null)
        {
            m_backMaterial.color = color;
        }
        SetVisibility(visibility);
    }

    private void SetGlow(Color color)
    {
        if (m_glowMaterial != null)
        {
            m_glowMaterial.color = color;
        }
    }

    protected override void OnEnable()
    {
        GameDatas.onEquipUnlockableContentAction += m_onEquip;
        if (m_camera != null)
        {
            m_camera.enabled = true;
        }
    }

    protected override void OnDisable()
    {
        GameDatas.onEquipUnlockableContentAction -= m_onEquip;
        if (m_camera != null)
        {
            m_camera.enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (!m_fadingOut && m_owners.Count > 0 && !AnyOwnerShown())
        {
            // Its screen was taken down without its slide-out (another screen opened over it).
            HidePreview();
        }
        UpdateViewport();
    }

    private bool AnyOwnerShown()
    {
        for (int i = 0; i < m_owners.Count; i++)
        {
            if (m_owners[i] != null && m_owners[i].activeInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    /// The camera draws exactly into the container's rectangle of the screen.
    private void UpdateViewport()
    {
        if (m_camera == null || m_carContainerRect == null || Screen.width <= 0 || Screen.height <= 0)
        {
            return;
        }
        m_carContainerRect.GetWorldCorners(m_corners);
        float w = Screen.width, h = Screen.height;
        float x0 = m_corners[0].X / w, y0 = m_corners[0].Y / h;
        float x1 = m_corners[2].X / w, y1 = m_corners[2].Y / h;
        m_camera.rect = new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        // The car (about 3.4 m with its flag) fits the frame's width and height.
        float aspect = m_camera.aspect;
        m_camera.orthographicSize = MathF.Max(CarPreviewStage.HalfHeight, CarPreviewStage.HalfWidth / MathF.Max(0.1f, aspect));
    }
}
