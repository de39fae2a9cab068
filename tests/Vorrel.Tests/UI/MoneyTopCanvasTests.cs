/*
 * Checks how the currency bar follows the player's balance. Each test boots the game, builds a bar
 * on its own manager, then changes the balance through the datas or ApplicationManager and reads
 * the bar's texts and counting flags as time passes. Amounts set before the bar is built are its
 * starting values, while later gains and spending make it count.
 */
using Vorrel.UI;

namespace Vorrel.Tests.UI;

public class MoneyTopCanvasTests
{
    /// <summary>
    /// One frame runs before the bar is returned, so a starting balance should be set before this
    /// call.
    /// </summary>
    private static MoneyTopCanvas MakeBar(UIFixture ui)
    {
        TestUIManager manager = UIScreens.CreateManager<TestUIManager>("TestUI");
        MoneyTopCanvas bar = UIScreens.CreateMoneyBar(manager);
        ui.host.Step();
        return bar;
    }

    [Fact]
    public void Showing_the_bar_writes_both_numbers_at_once_and_slides_it_in()
    {
        using var ui = new UIFixture(boot: true);
        ui.game!.datas.softCurrency = 12345;
        ui.game.datas.hardCurrency = 7;
        MoneyTopCanvas bar = MakeBar(ui);
        bar.UIManager.ShowTopCanvas<MoneyTopCanvas>();
        Assert.Equal("12.3K", bar.coinText);
        // Showing the bar writes the hard currency with a leading space, while a finished count
        // leaves the bare number, as the gain test expects.
        Assert.Equal(" 7", bar.hardText);
        var lerp = bar.GetComponent<UIPositionLerp>()!;
        ui.host.StepSeconds(1f);
        Assert.False(lerp.isMoving);
        // Entry 1 of the positions is where the bar rests when shown.
        Assert.Equal(lerp.positions[1], ((Engine.UI.RectTransform)bar.transform).anchoredPosition);
    }

    [Theory]
    [InlineData(1UL, 0.5f)]
    [InlineData(2UL, 1.75f)]
    public void Gaining_gems_counts_for_half_a_second_for_one_and_longer_for_more(ulong gain, float seconds)
    {
        using var ui = new UIFixture(boot: true);
        MoneyTopCanvas bar = MakeBar(ui);
        ApplicationManager.AddHardCurrency(gain);
        Assert.Equal(seconds, bar.countDuration);
        // The end is bracketed by 0.1 s on both sides: for a gain of 2 the bar still counts at
        // 1.65 s and has stopped by 1.85 s.
        ui.host.StepSeconds(seconds - 0.1f);
        Assert.True(bar.isHardCounting);
        ui.host.StepSeconds(0.2f);
        Assert.False(bar.isHardCounting);
        Assert.Equal(gain.ToString(), bar.hardText);
    }

    [Fact]
    public void Spending_counts_down_for_a_second_without_particles()
    {
        using var ui = new UIFixture(boot: true);
        ui.game!.datas.softCurrency = 5000;
        MoneyTopCanvas bar = MakeBar(ui);
        ApplicationManager.RemoveSoftCurrency(3000);
        Assert.Equal(1f, bar.countDuration);
        var burst = bar.GetComponentsInChildren<UIBurst>()[0];
        Assert.False(burst.isPlaying);
        ui.host.StepSeconds(0.5f);
        // Halfway from 5000 to 2000 is about 3500. Just the leading digit is checked, since the
        // exact value depends on the frame.
        Assert.StartsWith("3.", bar.coinText);
        ui.host.StepSeconds(0.6f);
        Assert.Equal("2K", bar.coinText);
    }

    [Fact]
    public void A_second_gain_during_a_count_restarts_it_from_the_new_old_value()
    {
        using var ui = new UIFixture(boot: true);
        MoneyTopCanvas bar = MakeBar(ui);
        var burst = bar.GetComponentsInChildren<UIBurst>()[0];
        ApplicationManager.AddSoftCurrency(1000);
        Assert.True(burst.isPlaying);
        ui.host.StepSeconds(1f);
        Assert.True(bar.isCoinCounting);

        ApplicationManager.AddSoftCurrency(1000);
        ui.host.Step();
        // The new count starts from 1000, the balance before the second gain, and not from the
        // number the first count had reached.
        Assert.Equal("1K", bar.coinText);
        ui.host.StepSeconds(1.5f);
        // This is 2.5 s after the first gain but 1.5 s after the second, so the count's time has
        // restarted too. It is over by 1.9 s after the second gain.
        Assert.True(bar.isCoinCounting);
        ui.host.StepSeconds(0.4f);
        Assert.False(bar.isCoinCounting);
        Assert.Equal("2K", bar.coinText);
        Assert.False(burst.isPlaying);
    }
}
