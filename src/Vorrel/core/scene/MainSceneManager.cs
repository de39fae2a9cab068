using Vorrel.Engine;
using Vorrel.Publisher;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

/// The main scene's manager: opens the main menu, has the first level loaded and pauses the game for ads.
public sealed class MainSceneManager : ASceneManager
{
    private const string LoadingAdMessage = "Loading ad";

    /// The scene's game manager; the scene's builder sets it.
    public ILevelLoader? gameManager;

    public bool rewardedShown { get; set; }

#pragma warning disable IDE1006 // name of the design
    public override MainSceneUIManager? UI => base.UI as MainSceneUIManager;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (!isRegistered)
        {
            return;
        }
        InitMainPanel();
        SetSceneReady();
    }

    public void InitMainPanel()
    {
        UI?.OpenMainPanel();
        gameManager?.LoadNextLevel();
    }

    // Requests holding the ad pause: each one ends only its own share, so an answer to one request
    // never lifts the pause another still needs.
    private int m_adPauses;

    /// True while a request holds the game paused for an ad.
    public bool isAdPaused => m_adPauses > 0;

    /// Freezes the game behind "Loading ad" for an ad; returns the ad facade, if there is one.
    private NativeAdManger? BeginAdPause()
    {
        Time.timeScale = 0f;
        if (m_adPauses++ == 0)
        {
            UI?.OpenProcessingPopup(LoadingAdMessage);
        }
        return NativeAdManger.Instance;
    }

    /// Pauses the game behind "Loading ad" while the ad facade shows an interstitial; the pause ends
    /// and the popup closes when it is gone, or at once when none is shown.
    public bool ShowInterstitial()
    {
        if (!ApplicationManager.canWatchInterstitial)
        {
            return false;
        }
        NativeAdManger? ads = BeginAdPause();
        if (ads == null)
        {
            EndAdPause();
            return true;
        }
        ads.OpenPausedPlaqueAd(AdPlacements.BackToMenu, EndAdPause);
        return true;
    }

    /// Pauses the game behind "Loading ad" while the ad facade plays the video; `adEvent` receives its
    /// outcome. The pause ends and the popup closes on Rewarded, Closed or Failed, before `adEvent` hears it.
    public bool ShowRewardedVideo(Action<RewardedVideoEvent>? adEvent, string location)
    {
        if (!ApplicationManager.canWatchRewardedVideo)
        {
            return false;
        }
        NativeAdManger? ads = BeginAdPause();
        if (ads == null)
        {
            EndAdPause();
            adEvent?.Invoke(RewardedVideoEvent.Failed);
            return true;
        }
        ads.OpenRewardedVideo(location, outcome =>
        {
            if (outcome != RewardedVideoEvent.Opened)
            {
                EndAdPause();
            }
            adEvent?.Invoke(outcome);
        });
        return true;
    }

    /// Whatever became of the ad, the game runs again and "Loading ad" goes away, once no other
    /// request still holds the pause.
    private void EndAdPause()
    {
        if (m_adPauses == 0 || --m_adPauses > 0)
        {
            return;
        }
        Time.timeScale = 1f;
        MainSceneUIManager? ui = UI;
        if (ui != null)
        {
            ui.CloseProcessingPopup();
        }
    }

    public void CloseActivePopup(bool force) => UI?.CloseActivePopup(force);

    public override void OnQuit() => ApplicationManager.Quit();
}
