/*
 * Stands in for the publisher SDK with answers a test sets through public fields, and keeps a text
 * log of the ad, exposure and click calls. Everything happens inside the call itself, so no frame
 * has to pass between a request and its answer. The cross-promotion part keeps a cursor and a set
 * of taken indices, which GetNextEnabledIndex and ReturnEntry share.
 */
using Vorrel.Engine.UI;
using Vorrel.Publisher;

namespace Vorrel.Tests.Screens;

/// A publisher SDK for the screens' tests: every ad ready unless told, videos watched to the end unless
/// told, and each call recorded.
public sealed class ScreensSdk : IPublisherSdk
{
    public readonly List<string> calls = new();
    public readonly HashSet<string> notReady = new();
    public bool watchToTheEnd = true;

    public bool ownsBackKey => false;

    public bool isAdOnScreen => false;

    public bool IsAdReady(string placement) => !notReady.Contains(placement);

    /// <summary>
    /// The callback runs before this returns, with watchToTheEnd as its answer. The notReady set is
    /// not looked at here, so a caller has to ask IsAdReady first.
    /// </summary>
    public void OpenAd(string placement, Action<bool>? callback = null)
    {
        calls.Add("open " + placement);
        callback?.Invoke(watchToTheEnd);
    }

    public void CloseAd(string placement) => calls.Add("close " + placement);

    public void OpenNativeAd(RectTransform area, string placement) => calls.Add("native " + placement);

    public bool CanShowPlaque(string placement, int levelsWon) => true;

    public void StartLevel(string levelName)
    {
    }

    public void FinishLevel(string levelName, string detail)
    {
    }

    public void FailLevel(string levelName, string detail)
    {
    }

    public bool IsSupportExit() => false;

    public void OpenExit()
    {
    }

    public string GetChannel() => "test";

    public void OpenMoreGames()
    {
    }

    public void OpenPrivacyPolicy()
    {
    }

    public void OpenUserAgreement()
    {
    }

    /// The cross-promotion list: entries handed out in turn, each out of the pool until returned.
    public readonly List<CrossPromotionEntry> promo = new();
    private readonly HashSet<int> m_promoTaken = new();
    private int m_promoCursor;

    /// <summary>
    /// Searches at most one full round from the cursor and returns -1 when the list is empty or all
    /// entries are taken. With 3 entries, the cursor at 1 and entry 1 taken, it hands out 2 and
    /// sets the cursor to 3, which the remainder turns into 0 on the next call.
    /// </summary>
    public int GetNextEnabledIndex(string listName)
    {
        for (int step = 0; step < promo.Count; step++)
        {
            int i = (m_promoCursor + step) % promo.Count;
            if (m_promoTaken.Add(i))
            {
                m_promoCursor = i + 1;
                return i;
            }
        }
        return -1;
    }

    public CrossPromotionEntry? GetEntry(int index, string listName) => index >= 0 && index < promo.Count ? promo[index] : null;

    public void ReturnEntry(int index, string listName) => m_promoTaken.Remove(index);

    public void ReportExposure(string adShowUrl, string icon) => calls.Add("exposure " + adShowUrl);

    public void Click(CrossPromotionEntry entry) => calls.Add("click " + entry.name);

    public int Count(string call) => calls.Count(c => c == call);
}
