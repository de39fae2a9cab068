/*
 * Tests the rewarded video from request to outcome: when the reward is paid, which events and tips
 * the player's choice leads to, and that the game runs on afterwards. Videos are opened through
 * the ad manager or through the scene manager, which adds the processing popup and reports events.
 * Most of the timing rests on the 2 s video of QuickAds, and closing goes through the on-screen
 * button or Escape.
 */
using Vorrel.Engine.UI;
using Vorrel.Publisher.Desktop;
using Vorrel.Types;

namespace Vorrel.Tests.Publisher;

public class RewardedVideoTests
{
    /// <summary>
    /// Needs an ad on screen. Inactive buttons are left out, and Single throws unless exactly one
    /// active "Close" is found.
    /// </summary>
    private static Button CloseButton(DesktopPublisherSdk sdk) =>
        sdk.showing!.GetComponentsInChildren<Button>(false).Single(b => b.name == "Close");

    [Fact]
    public void TheRewardIsPaidOnlyWhenClosedAfterTheCountdownAndThePauseEnds()
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds();
        int paid = 0;

        game.ads.OpenAd("level_win_vuxo", () => paid++);
        Assert.NotNull(sdk.showing);
        Assert.Equal(0f, Time.timeScale);
        // Half of the 2 s countdown, so closing now earns nothing.
        game.host.StepSeconds(1f);
        CloseButton(sdk).onClick.Invoke(); // skipped half-way
        Assert.Equal(0, paid);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(sdk.showing);
        Assert.True(game.host.log.Contains("Check AD Ready:: level_win_vuxo:True"));

        game.host.Step();
        game.ads.OpenAd("level_win_vuxo", () => paid++);
        game.host.StepSeconds(2.1f); // counts down in real time although the game is paused
        // The end of the countdown alone does not pay; the reward waits for the close.
        Assert.Equal(0, paid);
        CloseButton(sdk).onClick.Invoke();
        Assert.Equal(1, paid);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void EscapeClosesTheVideoWithoutReachingTheExitPanel()
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds();
        bool paid = false;
        game.ads.OpenAd("shop_vuxo", () => paid = true);
        // The one key press is used up by the ad, so the exit panel must stay hidden.
        game.PressEscape();

        Assert.Null(sdk.showing);
        Assert.False(paid);
        Assert.False(game.ads.exitPanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(AdMode.Never, RewardedVideoEvent.Failed, NativeAdManger.NotLoadedTip)]
    [InlineData(AdMode.Instant, RewardedVideoEvent.Rewarded, null)]
    public void SceneManagerVideoReleasesThePauseWhateverTheOutcome(AdMode mode, RewardedVideoEvent expected, string? tip)
    {
        using var game = new PublisherGame(mode, mainScene: true);
        var events = new List<RewardedVideoEvent>();
        // Starts at -1 so that a callback that never ran cannot pass for a running game.
        float timeScaleAtOutcome = -1f;
        void OnEvent(RewardedVideoEvent e)
        {
            events.Add(e);
            // Taken inside the callback, as the pause must already be lifted when the outcome is
            // delivered.
            timeScaleAtOutcome = Time.timeScale;
        }

        Assert.True(game.sceneManager.ShowRewardedVideo(OnEvent, "offline_vuxo"));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(game.ui!.processingShown);
        game.host.Step(2);

        // Only the last event is compared, since others may come before the outcome.
        Assert.Equal(expected, events[^1]);
        Assert.Equal(1f, timeScaleAtOutcome);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.ui.processingShown);
        Assert.Equal(tip is not null, tip is not null && game.ads.cur_tip == tip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneManagerVideoClosedEarlyOrBrokenOffReleasesThePauseWithoutReward(bool breaksOff)
    {
        using var game = new PublisherGame(AdMode.Normal, mainScene: true);
        // A rate of 1 makes the playback fail for certain, and 0 rules it out.
        DesktopPublisherSdk sdk = game.QuickAds(s => s.playFailureRate = breaksOff ? 1f : 0f);
        var events = new List<RewardedVideoEvent>();

        game.sceneManager.ShowRewardedVideo(events.Add, "offline_vuxo");
        Assert.Equal([RewardedVideoEvent.Opened], events);
        if (breaksOff)
        {
            // Longer than the whole 2 s video, and nobody closes it: the failure has to take the
            // screen down.
            game.host.StepSeconds(4f);
        }
        else
        {
            game.host.StepSeconds(0.5f);
            CloseButton(sdk).onClick.Invoke();
        }

        Assert.Null(sdk.showing);
        Assert.Equal([RewardedVideoEvent.Opened, RewardedVideoEvent.Closed], events);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.ui!.processingShown);
        Assert.Equal(NativeAdManger.NotWatchedTip, game.ads.cur_tip);
    }

    [Fact]
    public void AVideoIsNotReadyUntilItHasLoadedAndNotAgainRightAfterBeingShown()
    {
        using var game = new PublisherGame(AdMode.Normal);
        // Equal bounds fix the load time at exactly 3 s.
        DesktopPublisherSdk sdk = game.QuickAds(s => (s.loadSecondsMin, s.loadSecondsMax) = (3f, 3f));
        Assert.False(sdk.IsAdReady("skin_vuxo"));
        game.host.StepSeconds(3.1f);
        Assert.True(sdk.IsAdReady("skin_vuxo"));

        game.ads.OpenAd("skin_vuxo", null);
        Assert.False(sdk.IsAdReady("dj_vuxo")); // the videos share one slot
        game.host.StepSeconds(2.1f);
        CloseButton(sdk).onClick.Invoke();
        // 3.1 s have passed since the opening but only 1 s since the close, so the new load does
        // not count from the opening.
        game.host.StepSeconds(1f);
        Assert.False(sdk.IsAdReady("skin_vuxo"));
        // Now 3.2 s after the close, past the 3 s load time.
        game.host.StepSeconds(2.2f);
        Assert.True(sdk.IsAdReady("skin_vuxo"));
    }
}
