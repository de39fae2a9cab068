using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // scene-set fields keep the design's m_ names

/// The full-screen colour fade every screen change goes through, and the coin bursts.
public sealed class FXManager : Component
{
    /// The registered instance.
    public static FXManager? Instance { get; private set; }

    /// Run once when a fade-in completes, then emptied.
    public static event Action? onFadeInFinishedAction;

    /// Run each time a fade-out completes; not emptied.
    public static event Action? onFadeOutFinishedAction;

    internal ParticleSystem? m_moneyPS;
    internal Image? m_fadeImg;

    /// Element 0 is the clear colour, element 1 the covered colour.
    internal Color[] m_fadeColors = [Color.clear, Color.black];

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
        }
        else
        {
            Destroy(gameObject);
        }
        if (m_fadeImg != null)
        {
            m_fadeImg.color = m_fadeColors[0];
            m_fadeImg.gameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// Covers the screen: shows the image and tweens it to the covered colour, then runs the one-shot handlers.
    public void FadeIn()
    {
        if (m_fadeImg == null)
        {
            RaiseFadeInFinished();
            return;
        }
        Image image = m_fadeImg;
        image.gameObject.SetActive(true);
        image.DOKill();
        DOTween.To(() => image.color, c => image.color = c, m_fadeColors[1], fadeDuration).SetTarget(image)
            .OnComplete(RaiseFadeInFinished);
    }

    /// Uncovers the screen: tweens to the clear colour, hides the image and runs the kept handlers.
    public void FadeOut()
    {
        if (m_fadeImg == null)
        {
            RaiseFadeOutFinished();
            return;
        }
        Image image = m_fadeImg;
        image.DOKill();
        DOTween.To(() => image.color, c => image.color = c, m_fadeColors[0], fadeDuration).SetTarget(image)
            .OnComplete(() =>
            {
                image.gameObject.SetActive(false);
                RaiseFadeOutFinished();
            });
    }

    private static float fadeDuration => ApplicationManager.isInitialized ? ApplicationManager.config.game.fadeTransitionDuration : 0.5f;

    /// Plays the coin burst; a rewarded one is twice as rich.
    public void PlayMoney(bool isRewarded)
    {
        if (m_moneyPS == null)
        {
            return;
        }
        m_moneyPS.emission.SetBursts(isRewarded
            ? [new ParticleSystem.Burst(0f, 20, 8, 0.05f), new ParticleSystem.Burst(0.25f, 20, 8, 0.05f)]
            : [new ParticleSystem.Burst(0f, 10, 8, 0.05f)]);
        m_moneyPS.Play();
    }

    /// Runs and empties the fade-in handlers (a handler added while they run is dropped too).
    internal static void RaiseFadeInFinished()
    {
        Action? handlers = onFadeInFinishedAction;
        handlers?.Invoke();
        onFadeInFinishedAction = null;
    }

    /// Runs the fade-out handlers; they stay subscribed.
    internal static void RaiseFadeOutFinished() => onFadeOutFinishedAction?.Invoke();

    /// Forgets the static handlers (tests build a fresh game).
    internal static void ResetStaticState()
    {
        onFadeInFinishedAction = null;
        onFadeOutFinishedAction = null;
    }
}
