/*
 * Drives the booted game from menu to race to end popup and back, checking coins, level, sounds,
 * ads and pauses on the way. Every test owns one FlowGame, whose constructor and Dispose reset
 * statics shared by the whole process, so two must not be alive at once. Game time moves as the
 * test steps the host: StepUntil runs frames until a condition holds, within a limit in seconds,
 * and Tap waits the same way for its button. Races end either by the autopilot's driving or by
 * calling OnLevelWon or OnLevelFailed on the level directly.
 */
using System.Globalization;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;
using Vorrel.UI;
using Vorrel.Utils;

namespace Vorrel.Tests.Screens.Flow;

/// The loop a player goes round, on the real game booted through its loading panel, with scripted taps.
public class FlowTests
{
    /// <summary>
    /// The level and the balance are captured before the race, because the way back to the menu
    /// swaps the level object and the payout changes the balance. With 100 coins before and takings
    /// of 40, the video collect must leave 100 + 3 * 40 = 220.
    /// </summary>
    [Fact]
    public void FromTheLoadingPanelTheAutopilotWinsAndTheVideoCollectPaysThreeTimesTheTakings()
    {
        using var flow = new FlowGame();
        Assert.Equal("MainScene", ApplicationManager.currentScene);
        flow.WaitForMenu();
        Level first = flow.level;
        ulong before = flow.datas.softCurrency;

        flow.RaceFromMenu();
        Assert.Equal(GameState.EndGame, flow.manager.gameState);
        // The game state reaches EndGame before the popup has to be up, so the popup gets a wait
        // of its own.
        flow.host.StepUntil(() => flow.win.isActiveAndEnabled, 10f, "the win popup");
        int takings = first.currencyCount;
        Assert.True(takings > 0);
        Assert.Equal(takings, flow.win.coins);

        flow.Tap(flow.win.m_RVCollectBtn);
        flow.WaitForMenu(30f);
        Assert.Equal(before + 3UL * (ulong)takings, flow.datas.softCurrency);
        Assert.Equal(1, flow.datas.totalLevelDoneCount);
        Assert.NotSame(first, flow.level);
        Assert.Equal(1, flow.manager.CurrentLevelIndex);
        Assert.Same(flow.menu, flow.ui.rootPanel);
        MoneyTopCanvas money = flow.ui.GetTopCanvas<MoneyTopCanvas>()!;
        // The bar counts towards the new balance over several frames, so its text is compared once
        // the counting has stopped.
        flow.host.StepUntil(() => !money.isCoinCounting, 5f, "the money bar counted");
        Assert.Equal(NumberFormat.ConvertToEngineeringNotation(flow.datas.softCurrency, CultureInfo.CurrentCulture), money.coinText);
    }

    [Fact]
    public void EveryButtonPressedOnTheWayIntoARaceClicks()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.WaitForMenu();
        // Taken once the menu is up, so that sounds played earlier do not count towards the
        // presses below.
        int clicks = flow.host.audio.CountPlayed("Click");
        flow.Tap(flow.menu.m_startButton!);
        int pressed = 1;
        // The guide is optional here, so the expected count follows the taps really made: 1 for
        // start alone, 2 with the guide's play button.
        if (flow.menu.isGuideShown)
        {
            flow.Tap(flow.menu.btnGuidePlay!);
            pressed++;
        }
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 5f, "the race running");
        Assert.Equal(clicks + pressed, flow.host.audio.CountPlayed("Click"));
        Assert.All(flow.host.audio.played.Where(p => p.clip == "Click"), p => Assert.Equal("Sfx", p.group));
    }

    [Fact]
    public void ALostRaceRetriedAfterAVideoResumesAtTheCheckpointWithoutAReload()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        Level level = flow.level;
        Checkpoint checkpoint = level.checkpointList[0];
        // Set by hand in place of driving there, then given one frame before the race is failed.
        level.SetCheckpoint(checkpoint);
        flow.host.Step();
        level.OnLevelFailed(0f);
        flow.host.StepUntil(() => flow.lose.isActiveAndEnabled, 5f, "the lose popup");

        flow.Tap(flow.lose.m_RetryRVBtn);
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 5f, "the race again");
        // The same Level object shows that nothing was reloaded. The position may be 3 units off
        // either way: a checkpoint at X = 50 accepts 47 to 53.
        Assert.Same(level, flow.level);
        Assert.True(level.checkpointSet);
        Assert.InRange(flow.level.vehicle!.transform.position.X, checkpoint.transform.position.X - 3f, checkpoint.transform.position.X + 3f);
        // The race resumes while the popup may still be closing, so its object is given up to 3
        // more seconds to turn inactive.
        flow.host.StepUntil(() => !flow.lose.gameObject.activeSelf, 3f, "the popup gone");
    }

    [Fact]
    public void ALostRaceLeftWithNoThanksGoesBackToTheMenuOverTheLevelLoadedAgain()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        Level level = flow.level;
        level.OnLevelFailed(0f);
        flow.host.StepUntil(() => flow.lose.isActiveAndEnabled, 5f, "the lose popup");

        flow.Tap(flow.lose.m_noThanksBtn, 30f);
        flow.WaitForMenu(30f);
        // Unlike the video retry, this way out must build a new Level object, yet for the same
        // index 0 and with no level counted as done.
        Assert.NotSame(level, flow.level);
        Assert.Equal(0, flow.manager.CurrentLevelIndex);
        Assert.Equal(0, flow.datas.totalLevelDoneCount);
        Assert.Equal(GameState.InMenu, flow.manager.gameState);
    }

    [Fact]
    public void TheFourthWinFillsTheGiftGaugeAndOffersAShopItem()
    {
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            // Three of the four gauge steps are already filled, so the popup opens at 3/4 = 75%
            // and the win below brings it to 100%.
            d.levelGiftProgression = 3;
            d.totalLevelDoneCount = 6;
            d.garageIsUnlocked = true;
        });
        flow.StartFromMenu();
        flow.level.OnLevelWon();
        flow.host.StepUntil(() => flow.win.isActiveAndEnabled, 5f, "the win popup");
        // Read as soon as the popup is active, before the gauge moves on to 100%.
        Assert.Equal("75%", flow.win.m_gaugeText.text);
        ItemUnlockPopup offer = flow.win.m_itemUnlockPopup;
        flow.host.StepUntil(() => offer.isActiveAndEnabled, 10f, "the item offer");
        Assert.Equal("100%", flow.win.m_gaugeText.text);
        Assert.Equal(ClaimType.Shop, offer.claimType);
    }

    [Fact]
    public void TheWayBackFromAWinAsksForOneInterstitialAndStaysPausedUntilItCloses()
    {
        // Ads always fill and no cooldown holds one back: "level_win" after the plain collect, then the one
        // request of the way back to the menu, whose pause lasts as long as its ad.
        using var flow = new FlowGame(autopilot: false, ads: AdMode.Always, prepare: d =>
        {
            d.totalLevelDoneCount = 2;
            d.levelProgression = 3;
            d.garageIsUnlocked = true;
        });
        var sdk = Vorrel.Publisher.Desktop.DesktopPublisherSdk.Instance!;
        // Loading takes no time and each request fills, while the close button stays locked for 1
        // second.
        sdk.settings = new Vorrel.Publisher.Desktop.DesktopAdSettings { loadSecondsMin = 0f, loadSecondsMax = 0f, fillRate = 1f, interstitialCloseDelay = 1f, interstitialCooldownSeconds = 0f, interstitialMinLevelsWon = 0 };
        var scene = (MainSceneManager)ApplicationManager.currentSceneManager!;
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        if (flow.menu.isGuideShown)
        {
            flow.Tap(flow.menu.btnGuidePlay!);
        }
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 5f, "the race running");
        flow.level.OnLevelWon();
        flow.host.StepUntil(() => flow.win.isActiveAndEnabled, 5f, "the win popup");
        flow.Tap(flow.win.m_normalCollectBtn, 30f);
        flow.host.StepUntil(() => sdk.showing != null, 5f, "the level_win interstitial");
        // The first ad has to be gone before the next wait, or its own screen would pass for the
        // second interstitial.
        CloseAd(flow, sdk);

        flow.host.StepUntil(() => scene.isAdPaused && sdk.showing != null, 10f, "the interstitial of the way back");
        // Nobody presses close during these 30 frames, so the ad, the zero time scale and the
        // processing popup must all hold on every one of them.
        for (int frame = 0; frame < 30; frame++)
        {
            flow.host.Step();
            Assert.NotNull(sdk.showing);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(flow.ui.processingPopup!.gameObject.activeSelf);
        }
        CloseAd(flow, sdk);
        flow.WaitForMenu();
        Assert.False(scene.isAdPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(flow.ui.processingPopup!.gameObject.activeSelf);
        // Only openings for the BackToMenu placement are counted, which leaves the earlier collect
        // ad out; a second request on the way back would make Single fail.
        Assert.Single(flow.host.log.lines, l => l.message.Contains("OPEN PlaqueAD:: " + Vorrel.Publisher.AdPlacements.BackToMenu, StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for the ad's one active "Close" button to unlock, then invokes its click directly,
    /// since Tap takes a PushButton and this is a plain engine Button. The ad must be gone as soon
    /// as the click returns, without another frame.
    /// </summary>
    private static void CloseAd(FlowGame flow, Vorrel.Publisher.Desktop.DesktopPublisherSdk sdk)
    {
        var close = sdk.showing!.GetComponentsInChildren<Vorrel.Engine.UI.Button>(false).Single(b => b.name == "Close");
        flow.host.StepUntil(() => close.interactable, 5f, "the ad's close button");
        close.onClick.Invoke();
        Assert.Null(sdk.showing);
    }

    [Fact]
    public void AutoplayPlaysTheWholeLoopAndReportsWhatWasPaid()
    {
        string report = Path.Combine(Path.GetTempPath(), "vorrel-flow-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // The callback leaves the save alone and sets the options here because it runs after
            // the constructor's reset and before the main scene is entered.
            using var flow = new FlowGame(autoplay: true, prepare: _ =>
            {
                RaceOptions.races = 2;
                RaceOptions.reportPath = report;
            });
            flow.host.StepUntil(() => flow.host.runtime.quitRequested, 300f, "two races and back to the menu");
            Assert.True(flow.menu.isActiveAndEnabled);
            // At least two taps for each of the two races.
            Assert.True(flow.session.input!.taps >= 4);
            RaceSeries series = flow.director.series;
            Assert.Equal(2, series.races.Count);
            Assert.All(series.races, r => Assert.Equal("won", r.result));
            // The plain collect pays the takings as they are.
            Assert.All(series.races, r => Assert.Equal((ulong)r.coins, r.coinsPaid));
            // The report counts levels from 1, while CurrentLevelIndex starts at 0.
            Assert.Equal([1, 2], series.races.Select(r => r.level));
            Assert.Equal(flow.datas.softCurrency, series.coinBalance);
            // The balance starts at zero, so after the second race it is the sum of both payouts:
            // 30 and 45 give 75.
            Assert.Equal(series.races[0].coinsPaid + series.races[1].coinsPaid, series.races[1].coinBalance);
            string json = File.ReadAllText(report);
            Assert.Contains("\"coinBalance\": " + flow.datas.softCurrency.ToString(CultureInfo.InvariantCulture), json);
            Assert.Contains("\"coinsPaid\"", json);
        }
        finally
        {
            // Runs after a failed assertion too. The game is disposed before this, as its using
            // sits inside the try, and File.Delete accepts a file that was not written.
            File.Delete(report);
        }
    }

    [Fact]
    public void AutoplayClosesTheHouseAdsOnItsWayLikeAPlayer()
    {
        // Ads always fill: the interstitial after the fifth win is drawn and must be closed to go on.
        using var flow = new FlowGame(autoplay: true, ads: AdMode.Always, prepare: d =>
        {
            // With three wins in the save, the second of these races is the fifth win and the
            // third is the sixth.
            RaceOptions.races = 3;
            d.totalLevelDoneCount = 3;
        });
        // An ad that opens just as the last race's screens quit the run may still be up at the end; what counts
        // is that every ad met on the way was closed and the races went on.
        bool adSeen = false, adClosed = false;
        // The condition doubles as an observer that runs as the host steps: both flags latch, and
        // adClosed turns true once no ad is up after one was seen.
        flow.host.StepUntil(() =>
        {
            bool up = EngineObject.FindObjectOfType<Vorrel.Publisher.Desktop.HouseAdScreen>() != null;
            adClosed |= adSeen && !up;
            adSeen |= up;
            return flow.host.runtime.quitRequested;
        }, 400f, "three races with the ads on the way");
        Assert.True(adClosed);
        Assert.Equal(3, flow.director.series.races.Count);
    }
}
