/*
 * Pins down two small helpers without booting a game: Counter, a countdown that refills itself,
 * and NumberFormat, which shortens large amounts to three digits and a suffix. The format tests
 * pass their culture in, so the machine's own settings do not affect them.
 */
using System.Globalization;
using Vorrel.UI;
using Vorrel.Utils;

namespace Vorrel.Tests.UI;

public class CounterTests
{
    [Fact]
    public void A_countdown_refills_and_ends_when_it_reaches_zero()
    {
        var counter = new Counter(2f);
        // Tick returns what is left after the step, so 2 goes to 1.5, 1 and 0.5.
        Assert.Equal([1.5f, 1f, 0.5f], new[] { counter.Tick(0.5f), counter.Tick(0.5f), counter.Tick(0.5f) });
        Assert.False(counter.isEnd);
        // Completion is the share already elapsed: 0.5 left of 2 gives 0.75.
        Assert.Equal(0.75f, counter.completion, 4);
        // The tick that reaches zero returns the refilled 2, not 0, so the end has to be read from
        // isEnd.
        Assert.Equal(2f, counter.Tick(0.5f));
        Assert.True(counter.isEnd);
        Assert.Equal(1f, counter.completion);

        // Both operators tick down.
        counter = counter + 0.5f;
        counter = counter - 0.5f;
        Assert.Equal(1f, counter.rest);
        Assert.True(counter.isStarted);
        counter.Reset();
        Assert.False(counter.isStarted);
        Assert.Equal(0f, counter.completion);

        // A float converts to a counter of that length, and a counter converts back to a float.
        Counter fromFloat = 3f;
        float threshold = fromFloat;
        Assert.Equal(3f, threshold);
    }

    /// <summary>
    /// 1239 is 1.239K and is cut to 1.23K. Trailing zeros are dropped, so 1500000 reads 1.5M.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(999UL, "999")]
    [InlineData(1000UL, "1K")]
    [InlineData(1234UL, "1.23K")]
    [InlineData(1239UL, "1.23K")]
    [InlineData(12345UL, "12.3K")]
    [InlineData(123456UL, "123K")]
    [InlineData(1500000UL, "1.5M")]
    [InlineData(1000000000UL, "1B")]
    [InlineData(2750000000000UL, "2.75T")]
    [InlineData(ulong.MaxValue, "18.4Qi")]
    public void Short_number_format_keeps_three_digits_cut_not_rounded(ulong value, string expected)
    {
        Assert.Equal(expected, NumberFormat.ConvertToEngineeringNotation(value, CultureInfo.GetCultureInfo("en-US")));
    }

    [Theory]
    [InlineData("de-DE", 1234UL, "1,23K")]
    [InlineData("fr-FR", 12345UL, "12,3K")]
    [InlineData("de-DE", 999UL, "999")]
    public void Short_number_format_takes_the_cultures_decimal_mark(string culture, ulong value, string expected)
    {
        Assert.Equal(expected, NumberFormat.ConvertToEngineeringNotation(value, CultureInfo.GetCultureInfo(culture)));
    }
}
