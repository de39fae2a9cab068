/*
 * Checks when ads may be shown and what showing one does to the game clock. Each test boots a
 * `GameHost`, then changes the player data, the ad setting or the simulated network, and reads the
 * answer from `ApplicationManager` or the main scene's manager. Network reachability and
 * `Time.timeScale` are static, so a value set in one step of a test still holds in the next.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.App;

public class AdGateTests
{
    /// <summary>
    /// An interstitial needs ads enabled, a level progression of at least 2, and neither `noAds`
    /// nor a VIP subscription. The rows at 1 and 2 mark the threshold, and the others break one
    /// condition at a time.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, false, false)]
    [InlineData(true, 2, false, false, true)]
    [InlineData(true, 2, true, false, false)]
    [InlineData(true, 2, false, true, false)]
    [InlineData(false, 5, false, false, false)]
    [InlineData(true, -3, false, false, false)]
    public void InterstitialGate(bool adsEnabled, int levelProgression, bool noAds, bool vip, bool expected)
    {
        using GameHost game = new GameHost().Boot();
        ApplicationManager.config.application.enableAds = adsEnabled;
        game.datas.levelProgression = levelProgression;
        game.datas.noAds = noAds;
        game.datas.vipSubscription = vip;
        Assert.Equal(expected, ApplicationManager.canWatchInterstitial);
    }

    [Fact]
    public void RewardedVideoWatcherReportsChangesOncePerSecondOfGameTime()
    {
        var seen = new List<bool>();
        void OnChange(bool available) => seen.Add(available);
        using var game = new GameHost();
        // Subscribed before the boot, because the first report is made during it and would
        // otherwise be missed.
        ApplicationManager.onRewardedVideoAvailabilityChange += OnChange;
        game.Boot();
        Assert.Equal([true], seen); // videos are available at start: the watcher reports it once

        Application.reachabilityOverride = NetworkReachability.NotReachable;
        // The property answers from the current network state at once, whereas the event waits for
        // the watcher's next check. Stepping 1.05 seconds goes just past that one-second interval.
        Assert.False(ApplicationManager.canWatchRewardedVideo);
        game.host.StepSeconds(1.05f);
        Assert.Equal([true, false], seen);

        // At time scale 0 game time stands still, so three seconds of frames bring no check even
        // though the network is back. The change is reported only after another second of running
        // time.
        Time.timeScale = 0f;
        Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.host.StepSeconds(3f);
        Assert.Equal([true, false], seen); // no check while the game is paused
        Time.timeScale = 1f;
        game.host.StepSeconds(1.05f);
        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void AdEntryPointsPauseTheGameOnlyWhenAllowed()
    {
        using GameHost game = new GameHost().Boot();
        game.EnterMainScene();
        var manager = Assert.IsType<MainSceneManager>(ApplicationManager.currentSceneManager);

        game.datas.levelProgression = 1;
        Assert.False(manager.ShowInterstitial());
        Assert.Equal(1f, Time.timeScale);

        game.datas.levelProgression = 2;
        Assert.True(manager.ShowInterstitial());
        Assert.Equal(0f, Time.timeScale);

        // The accepted ad left the game paused, so the clock is restarted by hand. Without this,
        // the check after the refused video could not tell whether that call had paused anything.
        Time.timeScale = 1f;
        Application.reachabilityOverride = NetworkReachability.NotReachable;
        Assert.False(manager.ShowRewardedVideo(null, "test"));
        Assert.Equal(1f, Time.timeScale);
        Application.reachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(manager.ShowRewardedVideo(null, "test"));
        Assert.Equal(0f, Time.timeScale);
    }
}
