/*
 * Stands in for the publisher SDK in tests: it shows nothing, and code under test can be steered
 * through its public fields. Calls that open, close or report something add a short line to one
 * list in the order they come, while queries return a field or a fixed answer.
 */
using Vorrel.Engine.UI;
using Vorrel.Publisher;

namespace Vorrel.Tests.Publisher;

/// An SDK that records the calls it gets and answers as told.
public sealed class RecordingSdk : IPublisherSdk
{
    /// <summary>
    /// Placement and level names are part of the text, for example "open shop_vuxo".
    /// </summary>
    public readonly List<string> calls = new();
    public bool ready = true;
    public bool plaqueAllowed = true;
    public bool supportExit;

    public bool ownsBackKey => false;

    public bool isAdOnScreen => false;

    public bool IsAdReady(string placement) => ready;

    /// <summary>
    /// The callback is never invoked, so a caller waiting for an outcome gets none.
    /// </summary>
    public void OpenAd(string placement, Action<bool>? callback = null) => calls.Add("open " + placement);

    public void CloseAd(string placement) => calls.Add("close " + placement);

    public void OpenNativeAd(RectTransform area, string placement) => calls.Add("native " + placement);

    public bool CanShowPlaque(string placement, int levelsWon) => plaqueAllowed;

    public void StartLevel(string levelName) => calls.Add("start " + levelName);

    public void FinishLevel(string levelName, string detail) => calls.Add("finish " + levelName);

    public void FailLevel(string levelName, string detail) => calls.Add("fail " + levelName);

    public bool IsSupportExit() => supportExit;

    public void OpenExit() => calls.Add("exit dialog");

    public string GetChannel() => "test";

    public void OpenMoreGames() => calls.Add("more games");

    public void OpenPrivacyPolicy() => calls.Add("privacy");

    public void OpenUserAgreement() => calls.Add("agreement");

    /// <summary>
    /// The index -1 and the null entry below present an empty promotion list.
    /// </summary>
    public int GetNextEnabledIndex(string listName) => -1;

    public CrossPromotionEntry? GetEntry(int index, string listName) => null;

    public void ReturnEntry(int index, string listName)
    {
    }

    public void ReportExposure(string adShowUrl, string icon)
    {
    }

    public void Click(CrossPromotionEntry entry)
    {
    }

    /// <summary>
    /// Matches the whole text, so "open" alone does not count "open shop_vuxo".
    /// </summary>
    public int Count(string call) => calls.Count(c => c == call);
}
