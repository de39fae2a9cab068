using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;
using Vorrel.UI;

namespace Vorrel.Scene;

/// Base of every scene's manager: connects the scene's UI manager to the root object and announces the scene ready.
public abstract class ASceneManager : Component
{
    /// The scenes of the build; the values are their build indices.
    public enum Scene
    {
        InitScene = 0,
        MainScene = 1,
    }

#pragma warning disable IDE1006 // the UI manager keeps the names of the game's design
    private AUIManager? m_UIManager;

    public static event Action? onSceneReady;

    /// False when the scene was opened without the first scene and is being replaced by it.
    protected bool isRegistered { get; private set; }

    public virtual AUIManager? UI => m_UIManager;
#pragma warning restore IDE1006

    /// The scene's builder sets the UI manager before creation runs.
    internal void SetUIManager(AUIManager? uiManager)
    {
        m_UIManager = uiManager;
    }

    /// A scene started without the first scene boots through it.
    protected override void Awake()
    {
        if (!ApplicationManager.isInitialized)
        {
            SceneManager.LoadScene((int)Scene.InitScene);
            return;
        }
        ApplicationManager.SetCurrentSceneManager(this);
        isRegistered = true;
        if (m_UIManager != null)
        {
            m_UIManager.SetSceneManager(this);
        }
    }

    protected override void Start()
    {
    }

    public static void SetSceneReady() => onSceneReady?.Invoke();

    public virtual void OnQuit()
    {
    }

    internal static void ResetStaticState()
    {
        onSceneReady = null;
    }
}
