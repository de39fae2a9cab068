using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene;

namespace Vorrel.UI;

/// The scene's registry of screens on the canvas that carries it: panels (one current, with a history
/// of those left behind), popups (at most one active), top canvases (overlays shown on their own) and
/// the processing popup, all opened and closed by type; and the back action.
///
/// The scene's builder lists the screens (`AddPanel`, `AddPopup`, `AddTopCanvas`, `SetProcessingPopup`)
/// before creation runs, as an editor would; creation registers them by type and hides panels and popups.
public abstract partial class AUIManager : Component
{
    private readonly List<AUIPanel?> m_panels = new();
    private readonly List<AUIPopup?> m_popups = new();
    private readonly List<AUITopCanvas?> m_topCanvases = new();
    private ProcessingPopup? m_processingPopup;
    private bool m_created;

    public ASceneManager? sceneManager { get; private set; }

    public Dictionary<Type, AUIPanel> panels { get; } = new();

    /// The panel history; the top is the panel left most recently.
    public Stack<Type> previousPanels { get; private set; } = new();

    public AUIPanel? currentPanel { get; private set; }

    public AUIPanel? rootPanel { get; private set; }

    public Dictionary<Type, AUIPopup> popups { get; } = new();

    public AUIPopup? activePopup { get; private set; }

    public Canvas? canvas { get; private set; }

    public Dictionary<Type, AUITopCanvas> topCanvases { get; } = new();

    public ProcessingPopup? processingPopup => m_processingPopup;

    public void SetSceneManager(ASceneManager manager)
    {
        sceneManager = manager;
    }

    /// Lists a panel; after creation it is registered (and hidden) at once.
    public void AddPanel(AUIPanel panel)
    {
        m_panels.Add(panel);
        if (m_created)
        {
            RegisterPanel(panel);
        }
    }

    /// Lists a popup; after creation it is registered (and hidden) at once.
    public void AddPopup(AUIPopup popup)
    {
        m_popups.Add(popup);
        if (m_created)
        {
            RegisterPopup(popup);
        }
    }

    /// Lists a top canvas; after creation it is registered at once.
    public void AddTopCanvas(AUITopCanvas topCanvas)
    {
        m_topCanvases.Add(topCanvas);
        if (m_created)
        {
            RegisterTopCanvas(topCanvas);
        }
    }

    public void SetProcessingPopup(ProcessingPopup popup)
    {
        m_processingPopup = popup;
    }

    /// Registers every listed screen by type and hides the panels and popups. Two screens of one type fail.
    protected override void Awake()
    {
        foreach (AUIPanel? panel in m_panels)
        {
            if (panel != null)
            {
                RegisterPanel(panel);
            }
        }
        previousPanels = new Stack<Type>();
        foreach (AUIPopup? popup in m_popups)
        {
            if (popup != null)
            {
                RegisterPopup(popup);
            }
        }
        AUIPopup.onPopupOpened += SetActivePopup;
        AUIPopup.onPopupClosed += OnPopupClosed;
        foreach (AUITopCanvas? topCanvas in m_topCanvases)
        {
            if (topCanvas != null)
            {
                RegisterTopCanvas(topCanvas);
            }
        }
        canvas = GetComponent<Canvas>();
        m_created = true;
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    protected override void OnDestroy()
    {
        AUIPopup.onPopupOpened -= SetActivePopup;
        AUIPopup.onPopupClosed -= OnPopupClosed;
    }

    /// The back action: the processing popup first, then the active popup, then the panel history.
    public void Back(bool force)
    {
        if (m_processingPopup != null && m_processingPopup.gameObject.activeSelf)
        {
            CloseProcessingPopup();
            return;
        }
        if (activePopup != null)
        {
            if (activePopup.IsClosable())
            {
                activePopup.OnBackAction();
            }
            return;
        }
        bool accepted = currentPanel != null && currentPanel.OnBackAction();
        if (accepted || force)
        {
            if (previousPanels.Count > 0)
            {
                OnBackPreviousPanel();
            }
            else
            {
                OnLeaveRootPanel();
            }
        }
    }

    /// Back on the root panel: the base asks the scene manager to quit.
    public virtual void OnLeaveRootPanel()
    {
        sceneManager?.OnQuit();
    }

    public virtual void OnBackPreviousPanel()
    {
        ReOpenPreviousPanel();
    }

    private void RegisterPanel(AUIPanel panel)
    {
        Type type = panel.GetType();
        if (!panels.TryAdd(type, panel))
        {
            throw new InvalidOperationException(GetType().Name + " - two panels of type [" + type.Name + "] are listed.");
        }
        panel.UIManager = this;
        panel.gameObject.SetActive(false);
    }

    private void RegisterPopup(AUIPopup popup)
    {
        Type type = popup.GetType();
        if (!popups.TryAdd(type, popup))
        {
            throw new InvalidOperationException(GetType().Name + " - two popups of type [" + type.Name + "] are listed.");
        }
        popup.UIManager = this;
        popup.gameObject.SetActive(false);
    }

    private void RegisterTopCanvas(AUITopCanvas topCanvas)
    {
        Type type = topCanvas.GetType();
        if (!topCanvases.TryAdd(type, topCanvas))
        {
            throw new InvalidOperationException(GetType().Name + " - two top canvases of type [" + type.Name + "] are listed.");
        }
        topCanvas.UIManager = this;
    }

    private KeyNotFoundException Missing(string kind, Type type)
        => new(GetType().Name + " - Do not have " + kind + " [" + type.Name + "].");
}
