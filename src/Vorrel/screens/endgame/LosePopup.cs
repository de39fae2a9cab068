using System.Collections;
using Vorrel.Engine;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // builder-set fields keep the design's names

/// The end of a lost race: a retry after the video "level_fail_vuxo" (on from the last checkpoint, or the
/// level restarted), or after a delay a no-thanks button back to the main menu.
public sealed class LosePopup : AClosablePopup
{
    public const string RewardedPlacement = "level_fail_vuxo";
    public const string InterstitialPlacement = "level_fail";

    internal ScreenAnimator m_animator = null!;
    internal PushButton m_RetryRVBtn = null!;
    internal PushButton m_noThanksBtn = null!;
    internal GameObject m_blockClickGO = null!;
    internal bool m_retry;

    private static readonly WaitForSeconds m_oneSecond = new(1f);
    private static readonly WaitForSeconds m_closePause = new(0.4f);
    private readonly Action m_onFadeInBackToMain;

    public LosePopup()
    {
        m_onFadeInBackToMain = OnFadeInFinishedGetBackToMainPanel;
    }

    public bool CanClick
    {
        get => !m_blockClickGO.activeSelf;
        set => m_blockClickGO.SetActive(!value);
    }

    protected override void Awake()
    {
        base.Awake();
        m_RetryRVBtn.onClick += OnClickRetryRV;
        m_noThanksBtn.onClick += OnClickNoThanks;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_RetryRVBtn.onClick -= OnClickRetryRV;
        m_noThanksBtn.onClick -= OnClickNoThanks;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanClick = true;
        m_animator.SetTrigger("Show");
        NativeAdManger.Instance?.OpenNativeAd(0f);
        StartCoroutine(DelayLoseItAppearanceCR());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }

    /// The retry at once when a video is ready; the no-thanks button after 1 s and the lose-it delay.
    public IEnumerator DelayLoseItAppearanceCR()
    {
        m_noThanksBtn.gameObject.SetActive(false);
        bool ready = NativeAdManger.Instance is { } ads && ads.IsAdReady(RewardedPlacement);
        m_RetryRVBtn.IsAdAvailable = ready;
        m_RetryRVBtn.gameObject.SetActive(ready);
        yield return m_oneSecond;
        float t = ApplicationManager.config.game.loseItBtnDelay;
        while (t > 0f && gameObject.activeInHierarchy)
        {
            t -= Time.deltaTime;
            yield return null;
        }
        m_noThanksBtn.gameObject.SetActive(true);
    }

    public void OnClickRetryRV()
    {
        if (!CanClick || NativeAdManger.Instance is not { } ads)
        {
            return;
        }
        ads.OpenAd(RewardedPlacement, () =>
        {
            RetryLevel();
            CanClick = false;
        });
    }

    public void RetryLevel()
    {
        m_RetryRVBtn.gameObject.SetActive(false);
        m_noThanksBtn.gameObject.SetActive(false);
        m_retry = true;
        Close();
    }

    public void OnClickNoThanks()
    {
        m_RetryRVBtn.gameObject.SetActive(false);
        m_noThanksBtn.gameObject.SetActive(false);
        StartCoroutine(DelayCloseCR());
    }

    public IEnumerator DelayCloseCR()
    {
        CanClick = false;
        yield return m_closePause;
        NativeAdManger.Instance?.OpenPlaqueAd(InterstitialPlacement, 0f);
        Close();
    }

    /// Back is no thanks, once that is offered.
    public override void OnBackAction()
    {
        if (CanClick && m_noThanksBtn.gameObject.activeInHierarchy)
        {
            OnClickNoThanks();
        }
    }

    /// Closes without deactivating: a retry leaves through the hide animation, the menu through the fade.
    public override void Close()
    {
        NativeAdManger.Instance?.CloseNativeAd();
        OnClose();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (m_retry)
        {
            m_animator.SetTrigger("Hide");
            Retry();
            m_retry = false;
            return;
        }
        FXManager.onFadeInFinishedAction += m_onFadeInBackToMain;
        if (FXManager.Instance is { } fx)
        {
            fx.FadeIn();
        }
        else
        {
            FXManager.RaiseFadeInFinished();
        }
    }

    /// On from the last checkpoint without a reload, or the level restarted when none was reached.
    public void Retry()
    {
        UIManager.HideTopCanvas<MoneyTopCanvas>();
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }
        Level? level = manager.currentLevel;
        if (level == null || !level.checkpointSet)
        {
            manager.RestartLevel();
            return;
        }
        level.SpawnVehicleAtCheckpoint();
        manager.gameState = GameState.InGame;
        manager.WaitForInput();
        // The level announces a checkpoint respawn only in multi-car races; alone, the race screen would
        // stay without its top bar for the rest of the race.
        if (!level.isMultiCar && UIManager.panels.TryGetValue(typeof(GamePanel), out Vorrel.UI.AUIPanel? panel))
        {
            ((GamePanel)panel).OnRetry();
        }
    }

    public void OnHideAnimationFinishedAE() => gameObject.SetActive(false);

    public void OnFadeInFinishedGetBackToMainPanel()
    {
        gameObject.SetActive(false);
        EndgameFlow.OpenMainPanelAsRoot(UIManager);
        GameManager? manager = GameManager.Instance;
        if (manager != null)
        {
            manager.RemoveCurrentLevel();
            manager.LoadNextLevel();
        }
        FXManager.Instance?.FadeOut();
        EndgameFlow.ShowInterstitial(UIManager);
    }
}
