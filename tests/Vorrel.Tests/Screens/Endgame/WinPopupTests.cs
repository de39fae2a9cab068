/*
 * Checks the win popup from its pure calculations, GaugeSteps and TournamentReward, up to whole
 * races played in a ScreensGame. A race test adds currency to the level, wins, then collects
 * through the video or the plain button and compares the balance with one read before the win. The
 * gauge tests start from a prepared levelGiftProgression, because the win itself moves the gauge
 * on by a quarter. Whether the SDK has a video ready, and whether it is watched to the end,
 * decides which path the popup takes.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Endgame;

public sealed class WinPopupTests
{
    /// <summary>
    /// The start is (progression - 1) modulo 4, in quarters: 3 gives 2 quarters, so 50 to 75
    /// percent, and 9 gives 8 modulo 4 = 0, so the gauge begins again at 0 to 25.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.25f, 0, 25)]
    [InlineData(3, 0.5f, 0.75f, 50, 75)]
    [InlineData(4, 0.75f, 1f, 75, 100)]
    [InlineData(9, 0f, 0.25f, 0, 25)]
    public void EveryWinFillsAQuarterOfTheGauge(int progression, float start, float target, int startPercent, int targetPercent) =>
        Assert.Equal((start, target, startPercent, targetPercent), WinPopup.GaugeSteps(progression));

    [Fact]
    public void TournamentRewardsRiseWithTheNationsBeatenAndDropForARematch()
    {
        using var game = new ScreensGame();
        GameSettings settings = ApplicationManager.config.game;
        GameDatas datas = game.datas;
        datas.nationsDefeated.AddRange([4, 7, 2]);
        datas.lastRndOpponentNationIndex = 2;
        datas.recentNationDefeated = 2;
        // Three nations are beaten, and the base reward is raised by two increases: the first
        // nation pays the plain base and each further one adds a step.
        Assert.Equal(settings.gemTournamentReward + 2 * settings.gemTournamentRewardIncrease, WinPopup.TournamentReward(datas, settings));
        // -1 means no nation was newly beaten, so the flat rematch reward applies and the length
        // of the list no longer matters.
        datas.recentNationDefeated = -1;
        Assert.Equal(settings.gemDoneTournamentReward, WinPopup.TournamentReward(datas, settings));
    }

    [Fact]
    public void AWinShowsTheTitleTheGaugeAndPaysThreefoldAfterTheVideo()
    {
        using var game = new ScreensGame();
        game.StartRace();
        game.level.AddLevelCurrency(40, true);
        ulong before = game.datas.softCurrency;
        game.WinRace();
        WinPopup win = game.win;
        Assert.True(win.gameObject.activeSelf);
        Assert.Equal("恭喜通关", win.m_titleTMP.text);
        Assert.True(game.ui.GetTopCanvas<Vorrel.UI.MoneyTopCanvas>()!.Visible);
        // The video button offers three times the takings, 3 x 40 = 120, beside the plain 40.
        Assert.Equal("120", win.m_RVCollectBtn.text);
        Assert.Equal("40", win.m_normalCollectBtn.text);
        Assert.True(win.m_gaugeUnlockParent.gameObject.activeSelf);
        Assert.Equal(0f, win.m_gaugeRect.sizeDelta.X);

        game.Tap(win.m_RVCollectBtn);
        // The width was 0 before the tap and now matches the percentage, so the gauge animation
        // has finished by the time the button takes the tap.
        Assert.Equal(25f, win.m_gaugeRect.sizeDelta.X, 2);
        Assert.Equal("25%", win.m_gaugeText.text);
        Assert.False(win.m_normalCollectBtn.gameObject.activeSelf, "the plain collect waits for its delay");
        Assert.Equal(1, game.sdk.Count("open " + WinPopup.RewardedPlacement));
        Assert.Equal(before + 120, game.datas.softCurrency);

        game.host.StepUntil(() => !win.gameObject.activeSelf, 4f, "the popup closed");
        Assert.Equal(0, game.sdk.Count("open " + WinPopup.InterstitialPlacement));
        game.host.StepUntil(() => game.manager.gameState == GameState.InMenu && !game.manager.isLoading
            && game.manager.currentLevel != null && game.manager.currentLevel.vehicle != null, 6f, "the next level loaded");
        // Checked again after the next level has loaded, to show that closing the popup does not
        // pay a second time.
        Assert.Equal(before + 120, game.datas.softCurrency);
    }

    [Fact]
    public void ThePlainCollectPaysOnceAndAsksForTheInterstitial()
    {
        using var game = new ScreensGame();
        game.StartRace();
        game.level.AddLevelCurrency(30, true);
        ulong before = game.datas.softCurrency;
        game.WinRace();
        // The plain button only appears after its configured delay, so Tap may wait that long plus
        // 3 seconds.
        game.Tap(game.win.m_normalCollectBtn, ApplicationManager.config.game.normalCollectBtnDelay + 3f);
        // Clicks are blocked while the label counts down.
        game.host.Tap(Vorrel.Tests.UI.UIFixture.Centre(game.win.m_normalCollectBtn));
        game.host.StepUntil(() => !game.win.gameObject.activeSelf, 4f, "the popup closed");
        // The second press came while the first was still being paid out; a balance up by 60 would
        // mean it had counted.
        Assert.Equal(before + 30, game.datas.softCurrency);
        Assert.Equal(1, game.sdk.Count("open " + WinPopup.InterstitialPlacement));
    }

    [Fact]
    public void AVideoNotWatchedPaysNothingAndKeepsThePopup()
    {
        using var game = new ScreensGame();
        // The video opens but ends early, so no reward is due; the popup must then stay up and
        // accept clicks again, or the player would be stuck on it.
        game.sdk.watchToTheEnd = false;
        game.StartRace();
        game.level.AddLevelCurrency(30, true);
        ulong before = game.datas.softCurrency;
        game.WinRace();
        game.Tap(game.win.m_RVCollectBtn);
        game.host.StepSeconds(1.5f);
        Assert.True(game.win.gameObject.activeSelf);
        Assert.True(game.win.CanClick);
        Assert.Equal(before, game.datas.softCurrency);
    }

    [Fact]
    public void TheFourthWinFillsTheGaugeAndOffersARandomShopItem()
    {
        // Three earlier wins leave the gauge at 75 percent; this win is the fourth and takes it to
        // 100, which triggers the offer.
        using var game = new ScreensGame(datas => datas.levelGiftProgression = 3);
        game.StartRace();
        game.WinRace();
        WinPopup win = game.win;
        Assert.Equal("75%", win.m_gaugeText.text);
        ItemUnlockPopup offer = win.m_itemUnlockPopup;
        game.host.StepUntil(() => offer.gameObject.activeSelf, 5f, "the item offer");
        Assert.Equal("100%", win.m_gaugeText.text);
        Assert.True(win.m_completeInnerGaugeGO.activeSelf);
        Assert.Equal(ClaimType.Shop, offer.claimType);
        // An offer is only worth making for an item the player lacks, so the picked one must still
        // be locked.
        Assert.False(game.datas.IsContentUnlocked(offer.unlockItemType, offer.unlockableContentId, ClaimType.Shop));
        // The offer sits inside the win popup and does not replace it as the active popup.
        Assert.Same(win, game.ui.activePopup);
        // The collect buttons are laid out beneath the offer.
        Assert.True(win.m_btnContainer.gameObject.activeSelf);
    }

    [Fact]
    public void AFullGaugeWithNoVideoReadyOffersNothing()
    {
        using var game = new ScreensGame(datas => datas.levelGiftProgression = 3);
        game.sdk.notReady.Add(WinPopup.SkinPlacement);
        game.StartRace();
        game.WinRace();
        game.host.StepUntil(() => game.win.m_btnContainer.gameObject.activeSelf, 5f, "the collect buttons");
        // The extra 2 seconds give a late offer time to show up; checking as soon as the buttons
        // appear could miss it.
        game.host.StepSeconds(2f);
        Assert.False(game.win.m_itemUnlockPopup.gameObject.activeSelf);
        Assert.Equal("100%", game.win.m_gaugeText.text);
    }
}
