using System.Collections;
using Vorrel.Engine;

namespace Vorrel;

public sealed partial class ApplicationManager
{
    private static readonly WaitForSeconds m_watchInterval = new(1f);

#pragma warning disable CS0067
    /// Declared for listeners; nothing raises them.
    public static event Action<bool>? onNetworkReachabilityChange;
    public static event Action<bool>? onInAppPurchaseAvailabilityChange;
    public static event Action? onVipBought;
#pragma warning restore CS0067
    public static event Action<bool>? onRewardedVideoAvailabilityChange;

    public static bool isAdsEnabled => config.application.enableAds;

    /// The first two classic levels never show an interstitial, nor does a player who paid to remove ads.
    public static bool canWatchInterstitial =>
        isAdsEnabled && !datas.noAds && !datas.vipSubscription && datas.levelProgression > 1;

    public static bool canWatchRewardedVideo => isAdsEnabled && networkReachable;

    /// Checks rewarded-video availability at once, then every second of game time, for ever.
    private IEnumerator WatchRewardedVideoCR()
    {
        while (true)
        {
            CheckRewardedVideoAvailability();
            yield return m_watchInterval;
        }
    }

    private void CheckRewardedVideoAvailability()
    {
        bool available = canWatchRewardedVideo;
        if (available != lastRewardedVideoAvailable)
        {
            lastRewardedVideoAvailable = available;
            onRewardedVideoAvailabilityChange?.Invoke(available);
        }
    }
}
