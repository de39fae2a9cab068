using System.Text.Json.Serialization;

namespace Vorrel;

/// Ad tuning of the configuration; the ad facade keeps its own rules and reads none of it.
public sealed class AdsSettings
{
    public enum Banner
    {
        None = 0,
        Bottom = 1,
        Top = 2,
    }

    public int lifetimeCollectBeforeInterstitial = 1;
    public float delayBetweenInterstitials;
    public float delayFirstInterstitial;
    public Banner banner;
    public bool useSmartBanner;
    public string interstitialTestAdUnit = "";
    public string rewardedVideoTestAdUnit = "";

    [JsonIgnore]
    public bool isFirstInterstitial { get; set; }
}
