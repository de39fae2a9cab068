using Vorrel.Engine;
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

    public bool ShowInterstitial()
    {
        if (!ApplicationManager.canWatchInterstitial)
        {
            return false;
        }
        Time.timeScale = 0f;
        UI?.OpenProcessingPopup(LoadingAdMessage);
        return true;
    }

    /// Pauses the game and shows "Loading ad"; whatever provides the video reports its outcome and ends the pause.
    public bool ShowRewardedVideo(Action<RewardedVideoEvent>? adEvent, string location)
    {
        if (!ApplicationManager.canWatchRewardedVideo)
        {
            return false;
        }
        Time.timeScale = 0f;
        UI?.OpenProcessingPopup(LoadingAdMessage);
        return true;
    }

    public void CloseActivePopup(bool force) => UI?.CloseActivePopup(force);

    public override void OnQuit() => ApplicationManager.Quit();
}
