namespace Vorrel.Publisher.Desktop;

/// The simulated ad network: how long an ad takes to load, how often a load fills, how long the
/// house ads run, and the interstitial rule.
public sealed class DesktopAdSettings
{
    /// Real seconds from a request to a loaded ad (a draw between the two bounds).
    public float loadSecondsMin { get; set; } = 2f;
    public float loadSecondsMax { get; set; } = 4f;

    /// Share of loads that bring an ad; a load without one retries after `retrySeconds`.
    public float fillRate { get; set; } = 0.9f;
    public float retrySeconds { get; set; } = 5f;

    /// Share of rewarded videos that break off while playing (pays nothing).
    public float playFailureRate { get; set; }

    /// Real seconds a rewarded video runs before it pays.
    public float rewardedSeconds { get; set; } = 10f;

    /// Real seconds before an interstitial can be closed.
    public float interstitialCloseDelay { get; set; } = 3f;

    /// No interstitial before this many classic levels have been won: a new player first races five times undisturbed.
    public int interstitialMinLevelsWon { get; set; } = 5;

    /// Real seconds between the end of one interstitial and the next.
    public float interstitialCooldownSeconds { get; set; } = 45f;

    /// Real seconds after a rewarded video closes before an interstitial may follow: a player who just chose
    /// to watch one is not shown another straight away.
    public float interstitialAfterRewardedSeconds { get; set; } = 60f;

    /// Most of the window's height the banner strip may take.
    public float bannerMaxHeightShare { get; set; } = 0.08f;

    /// Ads complete at once and draw nothing (full-screen ones).
    public bool instant { get; set; }

    /// Nothing is ever ready.
    public bool neverReady { get; set; }

    public static DesktopAdSettings For(AdMode mode) => mode switch
    {
        AdMode.Always => new DesktopAdSettings { loadSecondsMin = 0f, loadSecondsMax = 0f, fillRate = 1f },
        AdMode.Never => new DesktopAdSettings { neverReady = true, fillRate = 0f },
        AdMode.Flaky => new DesktopAdSettings { loadSecondsMin = 1f, loadSecondsMax = 6f, fillRate = 0.5f, retrySeconds = 3f, playFailureRate = 0.25f },
        AdMode.Instant => new DesktopAdSettings { loadSecondsMin = 0f, loadSecondsMax = 0f, fillRate = 1f, instant = true, rewardedSeconds = 0f, interstitialCloseDelay = 0f },
        _ => new DesktopAdSettings(),
    };
}
