/*
 * Checks when the desktop SDK lets an interstitial appear and how the game is paused around it.
 * Each test boots a PublisherGame in Normal mode and swaps in its timings through QuickAds, which
 * has to run before the request is made. Requests go in through the ad manager or the scene
 * manager, the host's clock is stepped, and the outcome is read from sdk.showing, Time.timeScale
 * and the processing popup. An interstitial ignores Close until its close delay has run out, so
 * the steps before a Close must be longer than that delay.
 */
using Vorrel.Publisher;
using Vorrel.Engine.UI;
using Vorrel.Publisher.Desktop;

namespace Vorrel.Tests.Publisher;

public class InterstitialTests
{
    [Theory]
    [InlineData(1, 0f, false)] // too early in the game
    [InlineData(2, 0f, true)]
    [InlineData(2, 10f, false)] // one closed 10 s ago
    [InlineData(2, 46f, true)]
    public void RuleNeedsTwoWinsAndACooldownSinceTheLastOne(int levelsWon, float secondsSinceLast, bool allowed)
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds(s => (s.interstitialMinLevelsWon, s.interstitialCooldownSeconds) = (2, 45f));
        // A zero means no earlier ad, so the first two rows test the win count alone.
        if (secondsSinceLast > 0f)
        {
            // The earlier ad has to pass the same two-win rule, or sdk.showing would be null
            // below.
            game.game.datas.totalLevelDoneCount = 2;
            game.ads.OpenPlaqueAd("level_win");
            // QuickAds sets a close delay of 1 s, so after 1.1 s the Close call takes effect.
            game.host.StepSeconds(1.1f);
            sdk.showing!.Close();
            // The cooldown is 45 s: 10 s after the close is still refused, 46 s is allowed.
            game.host.StepSeconds(secondsSinceLast);
        }
        // The win count is passed in directly here, so the stored total only matters for the
        // earlier ad.
        Assert.Equal(allowed, sdk.CanShowPlaque("level_fail", levelsWon));
    }

    /// The desktop pacing as shipped: five races undisturbed, none for a minute after a rewarded video, and the
    /// interstitial's close button live after 3 s.
    [Theory]
    [InlineData(4, -1f, false)] // the fifth race has not been run yet
    [InlineData(5, -1f, true)]
    [InlineData(5, 30f, false)] // a rewarded video closed half a minute ago
    [InlineData(5, 61f, true)]
    public void ShippedPacingSparesNewPlayersAndRewardedViewers(int levelsWon, float secondsSinceRewarded, bool shown)
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopAdSettings shipped = DesktopAdSettings.For(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds(s =>
        {
            (s.interstitialMinLevelsWon, s.interstitialCooldownSeconds) = (shipped.interstitialMinLevelsWon, shipped.interstitialCooldownSeconds);
            (s.interstitialAfterRewardedSeconds, s.interstitialCloseDelay) = (shipped.interstitialAfterRewardedSeconds, shipped.interstitialCloseDelay);
        });
        // A negative value stands for no rewarded video at all, which leaves only the win count to
        // decide.
        if (secondsSinceRewarded >= 0f)
        {
            game.ads.OpenAd("level_win_vuxo", null);
            // The quick rewarded video lasts 2 s, so this closes it after its countdown, and the
            // wait below runs from that close.
            game.host.StepSeconds(2.1f);
            sdk.showing!.Close();
            Assert.Null(sdk.showing);
            game.host.StepSeconds(secondsSinceRewarded);
        }
        game.game.datas.totalLevelDoneCount = levelsWon;
        game.ads.OpenPlaqueAd("level_win");
        Assert.Equal(shown, sdk.showing is { kind: AdKind.Interstitial });
        if (!shown)
        {
            return;
        }
        Button close = sdk.showing!.closeButton;
        // 2.8 s is just short of the 3 s delay, and the further 0.3 s makes 3.1 s, just past it.
        game.host.StepSeconds(2.8f);
        Assert.False(close.interactable);
        game.host.StepSeconds(0.3f);
        Assert.True(close.interactable);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsDelayAndPausesTheGameMeanwhile()
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds();
        // A value other than the usual 1 shows that closing restores the earlier scale rather than
        // setting it to 1.
        Time.timeScale = 0.5f;
        game.ads.OpenPlaqueAd("level_win");
        Assert.Equal(0f, Time.timeScale);
        Button close = sdk.showing!.GetComponentsInChildren<Button>(false).Single(b => b.name == "Close");
        Assert.False(close.interactable);
        // Called before the delay is over, Close does nothing, and the ad must still be there.
        sdk.showing.Close();
        Assert.NotNull(sdk.showing);

        game.host.StepSeconds(1.1f);
        Assert.True(close.interactable);
        close.onClick.Invoke();
        Assert.Null(sdk.showing);
        Assert.Equal(0.5f, Time.timeScale); // the game's own pause state comes back
    }

    [Fact]
    public void ARefusedInterstitialOnlyLogs()
    {
        using var game = new PublisherGame(AdMode.Normal);
        DesktopPublisherSdk sdk = game.QuickAds(s => s.interstitialMinLevelsWon = 99);
        game.ads.OpenPlaqueAd("restart_game");
        Assert.Null(sdk.showing);
        // The console and the log file read plain text, without the UI's rich-text tags.
        Assert.True(game.host.log.Contains("OPEN PlaqueAD:: restart_game"));
        Assert.DoesNotContain(game.host.log.lines, l => l.message.Contains("<color", StringComparison.Ordinal) || l.message.Contains("<b>", StringComparison.Ordinal));
        Assert.True(game.host.log.Contains("当前插屏，不显示"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SceneManagerInterstitialAlwaysEndsItsPause(bool shown)
    {
        using var game = new PublisherGame(AdMode.Normal, mainScene: true);
        // A minimum of 0 wins lets the ad through, while 99 makes the SDK refuse it.
        DesktopPublisherSdk sdk = game.QuickAds(s => s.interstitialMinLevelsWon = shown ? 0 : 99);
        game.game.datas.levelProgression = 3;

        // The call returns true, pauses and opens the popup in both rows, even when no ad comes
        // up.
        Assert.True(game.sceneManager.ShowInterstitial());
        Assert.Equal(0f, Time.timeScale);
        Assert.True(game.ui!.processingShown);
        if (shown)
        {
            Assert.NotNull(sdk.showing);
            game.host.StepSeconds(1.1f);
            Assert.Equal(0f, Time.timeScale);
            sdk.showing!.Close();
        }
        else
        {
            // With no ad to close, the pause has to end by itself within two frames.
            game.host.Step(2);
        }
        Assert.Null(sdk.showing);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.ui.processingShown);
    }

    [Theory]
    [InlineData(false)] // the scene manager's own interstitial is up
    [InlineData(true)] // an interstitial the screens asked for without a pause is up
    public void ARequestMadeWhileAnAdIsUpDoesNotLiftThePauseUnderIt(bool screensAd)
    {
        using var game = new PublisherGame(AdMode.Normal, mainScene: true);
        DesktopPublisherSdk sdk = game.QuickAds();
        game.game.datas.levelProgression = 3;
        if (screensAd)
        {
            game.ads.OpenPlaqueAd("level_win");
        }
        else
        {
            Assert.True(game.sceneManager.ShowInterstitial());
        }
        // Kept so that the later check can tell this very screen from a replacement opened by the
        // second request.
        HouseAdScreen first = sdk.showing!;

        Assert.True(game.sceneManager.ShowInterstitial());
        // Long enough for the second request to run its course and for the first ad to become
        // closable, with the pause still in place.
        game.host.StepSeconds(1.1f);
        Assert.Same(first, sdk.showing);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(game.ui!.processingShown);

        first.Close();
        game.host.Step(2);
        Assert.Null(sdk.showing);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.ui.processingShown);
        Assert.False(game.sceneManager.isAdPaused);
    }
}
