/*
 * Drives the debug menu through its buttons and checks the effect on levels, progress and money.
 * Show waits for the main menu, taps the button that opens the debug menu and returns it once its
 * content is active, so a test can tap the inner buttons straight away. CheatMenu.Instance exists
 * only when FlowGame is started with debug set, which the first test checks from the other side.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Debug;

/// The debug menu as `vorrel --debug` builds it, driven through its own buttons.
public class CheatMenuTests
{
    private static CheatMenu Show(FlowGame flow)
    {
        flow.WaitForMenu();
        CheatMenu menu = CheatMenu.Instance!;
        flow.Tap(menu.m_showBtn!);
        flow.host.StepUntil(() => menu.m_menuGO!.activeSelf, 2f, "the debug menu");
        return menu;
    }

    [Fact]
    public void OnlyTheDebugSwitchBuildsIt()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        Assert.Null(CheatMenu.Instance);
        // Inactive objects are searched too, so a menu that was built but kept hidden would also
        // fail the test.
        Assert.Null(EngineObject.FindObjectOfType<CheatMenu>(includeInactive: true));
    }

    [Fact]
    public void ThemesAndLevelListsWrapAtBothEnds()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Show(flow);
        int themes = ApplicationManager.assets.listEnviroRealist.Count;
        // Button 0 steps back and button 1 steps forward. From index 0, back gives themes - 1, and
        // forward from there gives 0 again; the short list below behaves the same way.
        flow.Tap(menu.m_enviroSelectBtns[0]);
        Assert.Equal(themes - 1, menu.CurrentEnviroType);
        Assert.Equal(ApplicationManager.assets.listEnviroRealist[themes - 1].enviroType.ToString(), menu.m_LoadEnviroBtn!.text);
        flow.Tap(menu.m_enviroSelectBtns[1]);
        Assert.Equal(0, menu.CurrentEnviroType);

        int shorts = ApplicationManager.assets.shortLevels.Length;
        flow.Tap(menu.m_shortSelectBtns[0]);
        Assert.Equal(shorts - 1, menu.m_currentLevelIndexes[(int)CheatMenu.LevelType.SHORT]);
        Assert.Equal(ApplicationManager.assets.shortLevels[shorts - 1], menu.m_LoadShortLevelBtn!.text);
        flow.Tap(menu.m_shortSelectBtns[1]);
        Assert.Equal(0, menu.m_currentLevelIndexes[(int)CheatMenu.LevelType.SHORT]);

        // Loading the long list's second level races it, with the long cohort.
        flow.Tap(menu.m_longSelectBtns[1]);
        // Loading takes several steps during which the old level can still be current, so the wait
        // needs a different level that also has its vehicle.
        Level before = flow.level;
        flow.Tap(menu.m_LoadLongLevelBtn!);
        flow.host.StepUntil(() => flow.manager.currentLevel is { } l && l != before && l.vehicle != null, 10f, "the long level");
        // The menu remembers the template taken from the registry, not the instance being raced,
        // hence the comparison with GetTemplate. Index 1 is the second entry, reached by one
        // forward tap from 0.
        Assert.Same(ContentRegistry.GetTemplate<Level>(ApplicationManager.assets.LongLevels[1]), menu.LastLoadedLevel);
        Assert.Equal(1, flow.manager.CurrentLevelIndex);
        flow.host.Step(3);
        Assert.Equal("CURRENT LEVEL : " + flow.level.name, menu.m_currentLoadedLevelTxt!.text);
        Assert.Equal(1, ApplicationManager.config.game.cohortLevelSize);
        Assert.Equal(1, menu.LastLoadedIndex);
        Assert.Equal(CheatMenu.LevelType.LONG, menu.m_currentLevelType);
    }

    [Fact]
    public void SkipAtTheEndOfARaceDoesNothingAndInTheMenuMovesTheProgressOn()
    {
        // With the autopilot off the race cannot finish by itself, so the win happens exactly
        // where the test calls OnLevelWon.
        using var flow = new FlowGame(debug: true, autopilot: false);
        CheatMenu menu = Show(flow);
        flow.Tap(menu.m_skipLevelBtn!);
        flow.host.StepUntil(() => !flow.manager.isLoading && flow.manager.currentLevel?.vehicle != null, 10f, "the next level");
        Assert.Equal(1, flow.datas.levelProgression);
        Assert.Equal(1, flow.datas.totalLevelDoneCount);

        flow.manager.StartLevel();
        flow.level.OnLevelWon();
        Assert.Equal(GameState.EndGame, flow.manager.gameState);
        // Read after the win, which may move the counters itself, so the comparison below isolates
        // the skip.
        int progression = flow.datas.levelProgression;
        int total = flow.datas.totalLevelDoneCount;
        // The handler is called directly, so its own check of the game state is tested whether or
        // not the button could be tapped.
        menu.OnClickSkipBtn();
        flow.host.Step(3);
        Assert.Equal(progression, flow.datas.levelProgression);
        Assert.Equal(total, flow.datas.totalLevelDoneCount);
        Assert.Equal(GameState.EndGame, flow.manager.gameState);
    }

    [Fact]
    public void MoneyButtonsAddAndResetWhatIsThere()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Show(flow);
        var changes = new List<(ulong, ulong)>();
        Action<ulong, ulong> record = (a, b) => changes.Add((a, b));
        ApplicationManager.onCoinsChange += record;
        try
        {
            // With nothing there, reset removes nothing.
            flow.Tap(menu.m_resetMoneyBtn!);
            Assert.Empty(changes);
            flow.Tap(menu.m_smallMoneyBtn!);
            flow.Tap(menu.m_BigMoneyBtn!);
            Assert.Equal(100500ul, flow.datas.softCurrency);
            flow.Tap(menu.m_resetMoneyBtn!);
            Assert.Equal(0ul, flow.datas.softCurrency);
            // Each pair is the balance before and after: 500 from the small button, 100000 more
            // from the big one, then everything removed in one change.
            Assert.Equal([(0ul, 500ul), (500ul, 100500ul), (100500ul, 0ul)], changes);
        }
        finally
        {
            // The event is static, so a handler left behind would go on recording in later tests.
            ApplicationManager.onCoinsChange -= record;
        }
    }
}
