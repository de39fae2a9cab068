using Vorrel.Engine.UI;

namespace Vorrel.Publisher;

/// The publisher SDK's operations as the game uses them. Answers come at once or through callbacks,
/// always on the main thread.
public interface IPublisherSdk
{
    /// True when the ad of that placement can be shown now.
    bool IsAdReady(string placement);

    /// Shows the rewarded video, interstitial or banner ("banner") of the placement. A rewarded video
    /// calls back once, true only when watched to the end; an interstitial calls back when it closes.
    void OpenAd(string placement, Action<bool>? callback = null);

    /// Hides "load_msg" or "banner".
    void CloseAd(string placement);

    /// Draws the native ad of the placement inside the rectangle.
    void OpenNativeAd(RectTransform area, string placement);

    /// True when an interstitial of that placement may be shown after this many classic levels won.
    bool CanShowPlaque(string placement, int levelsWon);

    void StartLevel(string levelName);

    void FinishLevel(string levelName, string detail);

    void FailLevel(string levelName, string detail);

    bool IsSupportExit();

    void OpenExit();

    string GetChannel();

    void OpenMoreGames();

    void OpenPrivacyPolicy();

    void OpenUserAgreement();

    /// Index of an entry of the list that may be shown now, negative when there is none; it leaves the pool.
    int GetNextEnabledIndex(string listName);

    CrossPromotionEntry? GetEntry(int index, string listName);

    /// Puts the entry back into the pool of entries that may be shown.
    void ReturnEntry(int index, string listName);

    void ReportExposure(string adShowUrl, string icon);

    /// Opens the promoted game.
    void Click(CrossPromotionEntry entry);

    /// True while a full-screen ad is up (and in the frame it closed): the back key belongs to it.
    bool ownsBackKey { get; }

    /// True while a full-screen ad (video or interstitial) is on screen; another one is refused meanwhile.
    bool isAdOnScreen { get; }

    /// Screen pixels the banner covers along the bottom edge (or will, once the requested one arrives); 0 while none is wanted.
    float bannerHeight => 0f;
}
