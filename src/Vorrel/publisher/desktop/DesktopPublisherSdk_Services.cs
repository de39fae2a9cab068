/*
 * Forwards level events and promotion events to the statistics log, page requests to the page
 * opener, and cross-promotion calls to a list loaded on first use. A tile takes an index with
 * GetNextEnabledIndex, reads it with GetEntry and gives it back with ReturnEntry; an index of -1
 * passes through the last two harmlessly, as null and as no change.
 */
namespace Vorrel.Publisher.Desktop;

/// Statistics, pages and the cross-promotion list.
public sealed partial class DesktopPublisherSdk
{
    public const string MoreGamesPage = "more-games.html";
    public const string PrivacyPolicyPage = "privacy-policy.html";
    public const string UserAgreementPage = "user-agreement.html";

    private CrossPromotionList? m_crossPromotion;

    /// Opens the bundled pages; tests swap the opener for one that records.
    public PageOpener pages { get; } = new(new SystemBrowser());

    /// <summary>
    /// Loaded once and kept, even when the file could not be read: a failed load is not tried again
    /// by this instance.
    /// </summary>
    private CrossPromotionList crossPromotion => m_crossPromotion ??= CrossPromotionList.Load(Engine.Application.contentPath);

    public void StartLevel(string levelName) => m_statistics.Append("level_start", levelName);

    public void FinishLevel(string levelName, string detail) => m_statistics.Append("level_finish", levelName, detail);

    public void FailLevel(string levelName, string detail) => m_statistics.Append("level_fail", levelName, detail);

    public void OpenMoreGames() => pages.OpenBundled(MoreGamesPage);

    public void OpenPrivacyPolicy() => pages.OpenBundled(PrivacyPolicyPage);

    public void OpenUserAgreement() => pages.OpenBundled(UserAgreementPage);

    public int GetNextEnabledIndex(string listName) => crossPromotion.NextEnabled(listName);

    public CrossPromotionEntry? GetEntry(int index, string listName) => crossPromotion.Entry(index, listName);

    public void ReturnEntry(int index, string listName) => crossPromotion.Return(index, listName);

    public void ReportExposure(string adShowUrl, string icon) => m_statistics.Append("promo_exposure", detail: adShowUrl);

    public void Click(CrossPromotionEntry entry)
    {
        // Logged before the page opens, so the click is recorded whatever the opener does.
        m_statistics.Append("promo_click", detail: entry.name);
        pages.OpenAddress(entry.url);
    }
}
