/*
 * Checks that RaceOptions.ParseEquip records the items named for a race, and that
 * RaceOptions.Equipped returns those or else the saved selection. The options are static, so they
 * are reset after the game boots and again on disposal, which keeps one test's choices out of the
 * next.
 */
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

public sealed class EquipOptionTests : IDisposable
{
    private readonly GameHost m_game = new GameHost().Boot();

    public EquipOptionTests()
    {
        RaceOptions.Reset();
    }

    public void Dispose()
    {
        RaceOptions.Reset();
        m_game.Dispose();
    }

    [Fact]
    public void TheRaceCarWearsTheChosenItemsWithoutTouchingTheSelection()
    {
        GameDatas datas = m_game.datas;
        // Item numbers start at 1 and the catalogue arrays at 0, so car:3 is entry 2 and flag:12
        // is entry 11.
        Assert.Null(RaceOptions.ParseEquip("car:3,flag:12", RaceOptions.equip));
        Assert.Same(datas.GetUnlockableContentArray(UnlockableContentType.CAR)[2], RaceOptions.Equipped(datas, UnlockableContentType.CAR));
        Assert.Same(datas.GetUnlockableContentArray(UnlockableContentType.FLAG)[11], RaceOptions.Equipped(datas, UnlockableContentType.FLAG));
        // Kinds not named keep the saved selection, and the selection itself is unchanged.
        Assert.Same(datas.GetCurrentUnlockableContent(UnlockableContentType.BODY), RaceOptions.Equipped(datas, UnlockableContentType.BODY));
        Assert.Equal(0, datas.selectedCar);
    }

    [Fact]
    public void ANumberPastTheCatalogueSaysSoAndFallsBackToTheSelection()
    {
        GameDatas datas = m_game.datas;
        // Parsing still returns null for a number past the list; the problem shows in the error
        // log and in the slot ending up null.
        Assert.Null(RaceOptions.ParseEquip("wheel:99", RaceOptions.equip));
        Assert.Same(datas.GetCurrentUnlockableContent(UnlockableContentType.WHEEL), RaceOptions.Equipped(datas, UnlockableContentType.WHEEL));
        Assert.True(m_game.host.log.Contains("there is no WHEEL number 99", LogLevel.Error));
        Assert.Null(RaceOptions.equip[(int)UnlockableContentType.WHEEL]);
    }
}
