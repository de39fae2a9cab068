/*
 * Covers the game with one overlay that serves both as splash and as loading text. The static
 * methods act on `singleton` and do nothing when there is none. `ShowSplashScreen` sets a flag
 * that makes `Hide` ineffective; `HideSplashScreen` then waits out the least time, fades the
 * pictures and ends in `SplashFaded`, which clears the flag. `Swap` stands apart, as a routine for
 * the caller to run.
 */
using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// A full-screen overlay that survives scene loads: a splash picture held for a least time then faded
/// away, or a loading text. Two stacked pictures (front and back) can be cross-faded by `Swap`.
public sealed class LoadingScreen : Component
{
#pragma warning disable IDE1006 // names of the design
    private GameObject? m_loader;
    private Text? m_loadingText;
    private Sprite? m_splashScreen;
    private Image? m_viewPortFront;
    private Image? m_viewPortBack;
    private float m_swapDelay = 0.5f;
    private float m_fadeSpeed = 4f;
    private float m_splashScreenApparitionTime;
    private bool m_splashScreenActivated;
#pragma warning restore IDE1006

    public static LoadingScreen? singleton { get; private set; }

    public int screensCount { get; set; }
    public int currenFront { get; set; }
    public int currenBack { get; set; }
    public WaitForEndOfFrame waitEndFrame { get; private set; } = WaitForEndOfFrame.instance;
    public WaitForSeconds? waitDelay { get; private set; }

    public bool splashScreenActivated => m_splashScreenActivated;

    /// The builder hands over the parts an editor would set.
    public void SetParts(GameObject loader, Text loadingText, Sprite? splashScreen, Image front, Image back, float swapDelay, float fadeSpeed)
    {
        m_loader = loader;
        m_loadingText = loadingText;
        m_splashScreen = splashScreen;
        m_viewPortFront = front;
        m_viewPortBack = back;
        m_swapDelay = swapDelay;
        m_fadeSpeed = fadeSpeed;
    }

    /// <summary>
    /// The singleton must be set before `Hide`, which acts through it. `waitDelay` is built here,
    /// so a swap delay handed over later does not reach it.
    /// </summary>
    protected override void Awake()
    {
        if (singleton != null && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
        waitEndFrame = WaitForEndOfFrame.instance;
        waitDelay = new WaitForSeconds(m_swapDelay);
        DontDestroyOnLoad(gameObject);
        Hide();
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy()
    {
        // A duplicate destroyed in `Awake` must not clear the slot the live screen holds.
        if (ReferenceEquals(singleton, this))
        {
            singleton = null;
        }
    }

    public static void ShowSplashScreen()
    {
        LoadingScreen? screen = singleton;
        if (screen == null)
        {
            return;
        }
        if (screen.m_viewPortFront != null)
        {
            screen.m_viewPortFront.sprite = screen.m_splashScreen;
        }
        screen.m_splashScreenApparitionTime = Time.time;
        screen.m_viewPortFront?.gameObject.SetActive(true);
        screen.m_viewPortBack?.gameObject.SetActive(true);
        screen.gameObject.SetActive(true);
        screen.m_splashScreenActivated = true;
    }

    public static void HideSplashScreen()
    {
        LoadingScreen? screen = singleton;
        if (screen != null && screen.isActiveAndEnabled)
        {
            screen.StartCoroutine(screen.HideSplashScreenCR());
        }
    }

    /// <summary>
    /// Leaves the splash flag alone, so while the splash is up the matching `Hide` still does
    /// nothing.
    /// </summary>
    public static void Show(string text)
    {
        LoadingScreen? screen = singleton;
        if (screen == null)
        {
            return;
        }
        screen.gameObject.SetActive(true);
        if (screen.m_loadingText != null)
        {
            screen.m_loadingText.text = text;
        }
    }

    /// Hides the screen unless the splash is up (the splash routine hides it when it is done).
    public static void Hide()
    {
        LoadingScreen? screen = singleton;
        if (screen != null && !screen.m_splashScreenActivated)
        {
            screen.gameObject.SetActive(false);
        }
    }

    public void ShowNextScreen()
    {
    }

    private IEnumerator HideSplashScreenCR()
    {
        // With a least time of 2, a splash shown at 10 and released at 10.5 stays until 12, then
        // fades for 0.2 seconds. Before initialization the least time is 0.
        float least = ApplicationManager.isInitialized ? ApplicationManager.config.application.splashScreenDuration : 0f;
        while (Time.time - m_splashScreenApparitionTime < least)
        {
            yield return null;
        }
        m_viewPortFront?.DOFade(0f, 0.2f).SetEase(Ease.OutQuad);
        // The end hangs on the back picture's fade; without that picture it comes at once, not
        // awaiting the front's.
        if (m_viewPortBack == null)
        {
            SplashFaded();
            yield break;
        }
        m_viewPortBack.DOFade(0f, 0.2f).SetEase(Ease.OutQuad).OnComplete(SplashFaded);
    }

    /// <summary>
    /// Prepares the next use before hiding: the loader is switched on for later `Show` calls, and
    /// clearing the flag lets `Hide` work again.
    /// </summary>
    private void SplashFaded()
    {
        m_viewPortFront?.gameObject.SetActive(false);
        m_viewPortBack?.gameObject.SetActive(false);
        m_loader?.SetActive(true);
        m_splashScreenActivated = false;
        gameObject.SetActive(false);
    }

    /// Fades A out, then gives it B's picture at full opacity and waits the swap delay.
    public IEnumerator Swap(Image a, Image b)
    {
        // Each frame removes a share of the opacity left, so zero is only approached and 0.01 ends
        // the loop: at speed 4 and 0.02 seconds a frame, opacity shrinks to 0.92 of itself.
        while (isActiveAndEnabled && a.color.a > 0.01f)
        {
            a.color = Color.white with { a = Mathf.Lerp(a.color.a, 0f, Time.deltaTime * m_fadeSpeed) };
            yield return waitEndFrame;
        }
        // With A stacked over B, only B shows by now, so A can take its picture at full opacity
        // without a visible jump.
        a.sprite = b.sprite;
        a.color = Color.white;
        currenFront = currenBack;
        yield return waitDelay;
    }

    internal static void ResetStaticState() => singleton = null;
}
