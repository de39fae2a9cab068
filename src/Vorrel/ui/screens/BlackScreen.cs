using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// A stand-alone full-screen black fade. Fades run in real time, so they also finish while the game
/// is paused.
public sealed class BlackScreen : Component
{
#pragma warning disable IDE1006 // name of the design
    private Image? m_image;
#pragma warning restore IDE1006

    public static BlackScreen? singleton { get; private set; }

    /// Runs when a `Show` fade has reached full black.
    public event Action? onShowComplete;

    public Image? image => m_image;

    protected override void Awake()
    {
        if (singleton != null && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(singleton, this))
        {
            return;
        }
        FindImage();
        if (m_image != null)
        {
            m_image.color = Color.black with { a = 0f };
            m_image.gameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(singleton, this))
        {
            singleton = null;
        }
    }

    /// Shows the black image and fades it in over `fadeTime` seconds.
    public static void Show(float fadeTime)
    {
        Image? image = singleton?.FindImage();
        if (image == null)
        {
            return;
        }
        BlackScreen screen = singleton!;
        image.DOKill();
        image.gameObject.SetActive(true);
        image.DOFade(1f, fadeTime).SetUpdate(true).OnComplete(screen.RaiseShowComplete);
    }

    /// Fades the black image out over `fadeTime` seconds, then hides it.
    public static void Hide(float fadeTime)
    {
        Image? image = singleton?.FindImage();
        if (image == null)
        {
            return;
        }
        image.DOKill();
        image.DOFade(0f, fadeTime).SetUpdate(true).OnComplete(() => image.gameObject.SetActive(false));
    }

    private Image? FindImage()
    {
        if (m_image == null)
        {
            m_image = GetComponentInChildren<Image>(includeInactive: true);
        }
        return m_image;
    }

    private void RaiseShowComplete() => onShowComplete?.Invoke();

    internal static void ResetStaticState() => singleton = null;
}
