/*
 * Drives the garage through a whole running game and checks that what the player buys there
 * reaches the car. Each test seeds the player's data in the prepare callback, taps real buttons,
 * then compares the panel, the saved data and the loaded vehicle with the configured car stats.
 * OpenGarage brings the flow from the menu to the panel, and StatsAt supplies the expected numbers
 * from the same content the game uses. The last test reaches a race through the trial panel
 * instead of the garage.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Garage;

public class GaragePanelTests
{
    /// <summary>
    /// The menu must be ready before the tap, and the 0.8 simulated seconds after it let the
    /// panel's opening play out before a test reads or taps it.
    /// </summary>
    private static GaragePanel OpenGarage(FlowGame flow)
    {
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_garageButton!);
        GaragePanel garage = Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        flow.host.StepSeconds(0.8f);
        return garage;
    }

    private static CarStats StatsAt(FlowGame flow, int car, int level) =>
        flow.datas.GetUnlockableContent(UnlockableContentType.CAR, car).carDatas!.GetCarStat(level);

    [Fact]
    public void ACarAtItsTopLevelShowsNoActionAndNoPreview()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            d.garageIsUnlocked = true;
            d.softCurrency = 100000;
            // The stored level counts from zero while the caption counts from one, so the top
            // stored level appears as "Lvl 3".
            d.carLevels[0] = d.config.game.carUpgradeCount;
        });
        GaragePanel garage = OpenGarage(flow);
        Assert.Equal(GaragePanel.CarAction.None, garage.currentAction);
        Assert.False(garage.m_statBtnContainer!.activeSelf);
        Assert.False(garage.m_freeMoneyRVBtn!.gameObject.activeInHierarchy);
        // A zero preview on every gauge means no next level is advertised, even though 100000
        // coins would pay for one.
        Assert.All(garage.m_statsGaugeArray, g => Assert.Equal(0f, g.m_previewLvl));
        Assert.Equal("小甲虫 Lvl 3", garage.m_carNameTxt!.text);
    }

    [Fact]
    public void TappingALockedCarOnlyHighlightsItAndBuyingItTicksAndSelectsIt()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            d.garageIsUnlocked = true;
            // Enough for the jeep at 4000 with 500 left over, which makes the balance after the
            // purchase easy to recognise.
            d.softCurrency = 4500;
        });
        GaragePanel garage = OpenGarage(flow);
        GarageBtn jeep = garage.m_garageBtns[1];
        Assert.True(jeep.m_purchasableContainer!.activeSelf);
        Assert.True(garage.m_garageBtns[2].m_lockContainer!.activeSelf);

        flow.Tap(jeep.m_pushBtn!);
        // Highlight and selection are separate states: the jeep is highlighted here while car 0
        // keeps its tick and stays the saved choice.
        Assert.Equal(1, garage.m_currentHighlightedCarIndex);
        Assert.True(jeep.highlightedGO!.activeSelf);
        Assert.False(jeep.equippedTickGO!.activeSelf);
        Assert.True(garage.m_garageBtns[0].equippedTickGO!.activeSelf);
        Assert.Equal(0, flow.datas.selectedCar);
        Assert.Equal(GaragePanel.CarAction.Buy, garage.currentAction);
        Assert.Equal("4000", garage.m_buyNewCarBtn!.text);

        flow.Tap(garage.m_buyNewCarBtn);
        // Both conditions are needed because the button's unlock sequence and the panel's click
        // lock are tracked separately; checking earlier could read a half-finished purchase.
        flow.host.StepUntil(() => garage.CanClick && !jeep.isUnlocking, 5f, "the unlock sequence");
        Assert.Equal(500UL, flow.datas.softCurrency);
        Assert.Contains(1, flow.datas.unlockedCars);
        Assert.Equal(1, flow.datas.selectedCar);
        Assert.True(jeep.equippedTickGO!.activeSelf);
        Assert.False(garage.m_garageBtns[0].equippedTickGO!.activeSelf);
        // Now owned at level 0: the upgrade is offered, and the loaded level's car is the jeep.
        Assert.Equal(GaragePanel.CarAction.Upgrade, garage.currentAction);
        // The vehicle's m_savedSpeed is filled from the acceleration stat, so that is the number
        // showing which car and level were loaded.
        Assert.Equal(StatsAt(flow, 1, 0).acceleration, flow.level.vehicle!.m_savedSpeed);
    }

    [Fact]
    public void AnUpgradeBoughtBetweenRacesDrivesTheNextRace()
    {
        // Autopilot is off.
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            d.garageIsUnlocked = true;
            d.softCurrency = 1000;
        });
        float before = StatsAt(flow, 0, 0).acceleration;
        float after = StatsAt(flow, 0, 1).acceleration;
        // Guards the test itself: if both levels had equal acceleration, the final check would
        // pass without the upgrade having any effect.
        Assert.NotEqual(before, after);
        GaragePanel garage = OpenGarage(flow);
        Assert.Equal(before, flow.level.vehicle!.m_savedSpeed);
        // The preview gauge shows the next level's stat, here level 1 while the car is still at
        // level 0.
        Assert.Equal(StatsAt(flow, 0, 1).listStats[0], garage.m_statsGaugeArray[0].m_previewLvl);

        flow.Tap(garage.m_upgradeBtn!);
        Assert.Equal(1, flow.datas.carLevels[0]);
        // The price index is the level being left, so going from 0 to 1 costs entry 0. The
        // subtraction is unsigned, so the seeded 1000 must cover that price.
        Assert.Equal(1000UL - (ulong)ApplicationManager.config.game.upgradePricesArray[0], flow.datas.softCurrency);
        Assert.Equal("小甲虫 Lvl 2", garage.m_carNameTxt!.text);

        flow.Tap(garage.m_quitBtn!);
        // The race is started through the menu so that the upgraded stats have to survive leaving
        // the garage.
        flow.StartFromMenu();
        Assert.Equal(after, flow.level.vehicle!.m_savedSpeed);
        Assert.Equal(StatsAt(flow, 0, 1).wheelSpeed, flow.level.vehicle.m_savedBackSpeed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTrialRacesOnceWithTrialStatsOnlyAfterItsVideo(bool watched)
    {
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            // Five finished levels make the start button open the trial panel before the race.
            d.totalLevelDoneCount = 5;
            d.garageIsUnlocked = true;
        });
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.Step();
        TryPanel trial = Assert.IsType<TryPanel>(flow.ui.currentPanel);
        flow.host.StepSeconds(0.8f);
        UnlockableContentScriptable beetle = flow.datas.GetUnlockableContent(UnlockableContentType.CAR, 0);
        float normal = beetle.carDatas!.GetCarStat(0).acceleration;
        // The preview gauge advertises the trial stats, which are kept apart from the car's
        // levelled stats.
        Assert.Equal(beetle.carDatas!.tryCarStas.listStats[0], trial.m_statsGaugeArray[0].m_previewLvl);

        // The two ways out of the panel both lead to a race; only the OK button, with its video,
        // turns the trial on.
        flow.Tap(watched ? trial.m_OKBtn! : trial.m_quitBtn!);
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 5f, "the race");
        Assert.Equal(watched, ApplicationManager.tryModel);
        float expected = watched ? beetle.carDatas.tryCarStas.acceleration : normal;
        Assert.Equal(expected, flow.level.vehicle!.m_savedSpeed);

        // Back in the menu the trial is over: the loaded car has its normal numbers again.
        flow.level.OnLevelFailed(0f);
        flow.Tap(flow.lose.m_noThanksBtn, 30f);
        flow.WaitForMenu(30f);
        Assert.False(ApplicationManager.tryModel);
        // Comparing the reloaded vehicle as well as the flag catches a trial whose stats linger on
        // the car.
        Assert.Equal(normal, flow.level.vehicle!.m_savedSpeed);
    }
}
