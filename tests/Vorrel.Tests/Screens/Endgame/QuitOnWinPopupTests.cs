using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;

namespace Vorrel.Tests.Screens.Endgame;

/// The game ending on a won race's popup (a signal, the window closed) keeps the race: the plain collect is
/// paid as if it had been pressed, once, before the final save.
public class QuitOnWinPopupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_on_the_win_popup_saves_the_win_and_its_coins_once(bool collectedFirst)
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        ulong before = flow.datas.softCurrency;
        flow.RaceFromMenu();
        flow.host.StepUntil(() => flow.win.isActiveAndEnabled, 10f, "the win popup");
        WinPopup win = flow.win;
        int coins = win.coins;
        Assert.True(coins > 0);
        if (collectedFirst)
        {
            flow.Tap(win.m_normalCollectBtn, 30f);
            Assert.Equal(before + (ulong)coins, flow.datas.softCurrency);
        }

        // What every host does as the game ends.
        flow.host.runtime.NotifyQuit();

        Assert.Equal(before + (ulong)coins, flow.datas.softCurrency);
        SavedDatas saved = SaveFile.Load(flow.game.savePath, out _)!;
        Assert.Equal((before + (ulong)coins, 1), (saved.softCurrency, saved.totalLevelDoneCount));
    }
}
