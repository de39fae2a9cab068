/*
 * Puts a guide video between the start button and the race: PopGuideVideo picks clip and hint by
 * progress, and the panel's play button closes it and calls StartRace.
 */
namespace Vorrel.Scene.MainScene.UI;

public sealed partial class MainPanel
{
    /// The hint under each guide clip, by completed levels − 2.
    public static readonly string[] guideHints =
    [
        "翻车时<color=#E45939>持续点按</color>，可调整车身",
        "<color=#E45939>轻按缓行</color>可以更好的爬坡",
        "遇到障碍,<color=#E45939>轻按</color>缓行！",
    ];

    public bool isGuideShown => guidePanel != null && guidePanel.activeSelf;

    public void PopGuideVideo()
    {
        // OnStartButtonClick comes here with 2 to 4 levels done, so n runs from 0 to 2; 3 levels
        // give n = 1, the climbing hint.
        int n = ApplicationManager.datas.totalLevelDoneCount - 2;
        if (_videoPlayer != null)
        {
            _videoPlayer.clip = n < _videoClips.Count ? _videoClips[n] : null;
        }
        if (guideText != null)
        {
            guideText.text = guideHints[n];
        }
        NativeAdManger.Instance?.ClosePushView();
        guidePanel?.SetActive(true);
        _videoPlayer?.Play();
    }

    public void OnGuidePlayButtonClick()
    {
        _videoPlayer?.Stop();
        guidePanel?.SetActive(false);
        NativeAdManger.Instance?.OpenPushView();
        StartRace();
    }
}
