/*
 * Plays the tournament through taps on a booted game. The first test is one long chain in which
 * each stage needs the state left by the one before: unlock, draw, race, podium, reward, cooldown,
 * skip and second draw. The second test starts with the tournament unlocked and moves the clock to
 * end a cooldown while the map is open. Both read progress from the saved datas, where
 * lastRndOpponentNationIndex is -1 while no nation is drawn.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Tournament;

/// The tournament as a player meets it, on the real game booted headless with instant ads.
public class TournamentFlowTests
{
    [Fact]
    public void UnlockMapDrawRacePodiumRewardCooldownSkipAndTheNextDraw()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            // The popup is expected without a race being run, so a count one below
            // rankToUnlockTournament is already enough to unlock.
            d.garageIsUnlocked = true;
            d.totalLevelDoneCount = ApplicationManager.config.game.rankToUnlockTournament - 1;
        });
        GameSettings game = ApplicationManager.config.game;
        var unlock = flow.ui.GetPopup<UnlockTournamentPopup>()!;
        flow.host.StepUntil(() => unlock.isActiveAndEnabled, 20f, "the tournament's unlock popup");
        Assert.True(flow.datas.tournamentIsUnlocked);

        // OK closes the popup and the menu opens the map, where the cooldown is over: a nation is drawn at once.
        flow.Tap(unlock.m_okBtn!);
        TournamentPanel map = flow.ui.GetPanel<TournamentPanel>()!;
        flow.host.StepUntil(() => map.isActiveAndEnabled, 5f, "the map");
        // The index is kept in a local because the win sets the stored one back to -1, while the
        // later checks on nationsDefeated and isDone still need it.
        int nation = flow.datas.lastRndOpponentNationIndex;
        Assert.InRange(nation, 0, ApplicationManager.assets.listNationInfos.Count - 1);
        Assert.True(map.m_nations[nation].isSelected);
        Assert.Equal("+" + game.gemTournamentReward, map.m_coinsRewardText!.text);
        Assert.Equal("0/" + ApplicationManager.assets.listNationInfos.Count, map.m_cupCounterTxt!.text);

        // Play: the pre-race screen over the nation's level, raced against tournament opponents with tags.
        flow.Tap(map.m_playBtn!);
        TournamentStartPanel start = flow.ui.GetPanel<TournamentStartPanel>()!;
        // Waiting for the panel and for a tournament level that has its vehicle keeps the later
        // steps from reading a level that is still being built.
        flow.host.StepUntil(() => start.isActiveAndEnabled && flow.manager.currentLevel is { vehicle: not null, levelType: LevelType.Tournament },
            10f, "the nation's level under the start panel");
        Assert.True(GameManager.isInTournament);
        flow.Tap(start.m_startButton!);
        flow.host.Step();
        // The trial offer may or may not come up after the start tap. When it does, it has to be
        // quit before the race can run.
        if (flow.ui.currentPanel is TryPanel trial)
        {
            flow.Tap(trial.m_quitBtn!);
        }
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 5f, "the race running");
        Level level = flow.level;
        // The cars list includes the player's own, so it is taken out before the count is compared
        // with opponentsCount.
        var opponents = level.cars.Where(c => c != level.vehicle).ToList();
        Assert.Equal(game.opponentsCount, opponents.Count);
        Assert.All(opponents, c => Assert.IsType<TournamentAutomatedCarController>(c));
        Assert.All(opponents, c => Assert.NotNull(c.fakeId));
        Assert.NotNull(level.podium);

        // The player wins: the podium camera takes over and the three leading cars land on their steps.
        ulong before = flow.datas.softCurrency;
        flow.host.StepSeconds(2f);
        // The car is put 2 units past the arrival along X instead of being driven there. RankCheck
        // has to run before OnLevelWon, so that the ranking reflects the new position and the tag
        // reads #1.
        level.vehicle!.transform.position = level.arrival!.transform.position + new System.Numerics.Vector3(2f, 0f, 0f);
        level.RankCheck();
        level.OnLevelWon();
        Assert.Equal("#1", level.vehicle.fakeId!.m_rankText!.text);
        // The podium is checked in two stages: the camera is live 1.7 s after the win, and the
        // cars have landed 4 s after that.
        flow.host.StepSeconds(1.7f);
        Assert.True(level.podium!.podiumVirtualCamera!.isLive);
        flow.host.StepSeconds(4f);
        CarController[] leading = WinPopup.LeadingCars(level.cars);
        Assert.Same(level.vehicle, leading[0]);
        for (int i = 0; i < 3; i++)
        {
            // A distance under 0.6 units leaves room for a car to settle slightly off the exact
            // point of its step.
            Assert.True(System.Numerics.Vector3.Distance(leading[i].transform.position, level.podium.truckTransforms[i].position) < 0.6f,
                $"car {i + 1} stands on its step");
        }
        Assert.Equal([nation], flow.datas.nationsDefeated);

        // The win pays the first-victory reward and starts the cooldown.
        flow.host.StepUntil(() => flow.win.isActiveAndEnabled, 10f, "the win popup");
        Assert.Equal(game.gemTournamentReward, flow.win.coins);
        // The nation's item is offered first (declined here), then the plain collect pays.
        ItemUnlockPopup offer = EngineObject.FindObjectOfType<ItemUnlockPopup>(includeInactive: true)!;
        // Either button may become tappable first, so the wait accepts both, and the offer is
        // declined just when it is the one showing.
        flow.host.StepUntil(() => flow.IsTappable(flow.win.m_normalCollectBtn) || (offer.m_loseItBtn != null && flow.IsTappable(offer.m_loseItBtn)),
            15f, "the item offer or the collect");
        if (offer.m_loseItBtn != null && flow.IsTappable(offer.m_loseItBtn))
        {
            flow.Tap(offer.m_loseItBtn);
        }
        flow.Tap(flow.win.m_normalCollectBtn);
        flow.WaitForMenu(30f);
        // The equality is exact: the balance grows by one first-victory reward and by nothing else
        // on the way back to the menu.
        Assert.Equal(before + (ulong)game.gemTournamentReward, flow.datas.softCurrency);
        Assert.Equal(-1, flow.datas.lastRndOpponentNationIndex);
        Assert.False(flow.datas.HasTournamentAvailable());

        // The map shows the cooldown; the skip video ends it and the next nation is drawn.
        flow.Tap(flow.menu.m_tournamentBtn!);
        flow.host.StepUntil(() => map.isActiveAndEnabled, 5f, "the map again");
        Assert.True(map.m_RV_skipCooldownBtn!.gameObject.activeSelf);
        Assert.False(map.m_playBtn!.gameObject.activeSelf);
        // The label still reads the full cooldown although many frames have run since the win:
        // running frames does not use it up, the clock does.
        Assert.Equal(TournamentRules.CooldownLabel((int)game.tournamentCooldown), map.m_RV_skipCooldownBtn.text);
        Assert.Equal("1/" + ApplicationManager.assets.listNationInfos.Count, map.m_cupCounterTxt!.text);
        flow.Tap(map.m_RV_skipCooldownBtn);
        flow.host.StepUntil(() => flow.datas.lastRndOpponentNationIndex >= 0, 10f, "the next draw");
        // Skipping sets the stored stamp to 0, which lies before any present time and so counts as
        // over.
        Assert.Equal(0u, flow.datas.tournamentCooldownRemainingTime);
        Assert.True(map.m_playBtn.gameObject.activeSelf);
        // The beaten nation stays marked as done after the next one has been drawn.
        Assert.True(map.m_nations[nation].isDone);
    }

    [Fact]
    public void ACooldownEndingWhileTheMapIsOpenDrawsANationOnThatFrame()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            d.tournamentIsUnlocked = true;
            d.garageIsUnlocked = true;
            d.totalLevelDoneCount = 10;
        });
        flow.WaitForMenu();
        // Despite its name, the field holds the time at which the cooldown ends, not a length.
        // With utcTime + 2 there are 2 seconds left, which the label shows as 00:00:02.
        flow.datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + 2;
        flow.Tap(flow.menu.m_tournamentBtn!);
        TournamentPanel map = flow.ui.GetPanel<TournamentPanel>()!;
        flow.host.StepUntil(() => map.isActiveAndEnabled, 5f, "the map");
        Assert.Equal(-1, flow.datas.lastRndOpponentNationIndex);
        Assert.Equal("00:00:02", map.m_RV_skipCooldownBtn!.text);
        // The clock moves by exactly the 2 seconds that were left. A remainder of zero already
        // counts as over, and a single frame must both draw the nation and hide the skip button.
        flow.game.now = flow.game.now.AddSeconds(2);
        flow.host.Step();
        Assert.InRange(flow.datas.lastRndOpponentNationIndex, 0, map.m_nations.Length - 1);
        Assert.False(map.m_RV_skipCooldownBtn.gameObject.activeSelf);
    }
}
