/*
 * Checks how marked-up text is split into runs that share one colour and weight, and how the tags
 * are removed altogether. `RichText.Parse` fills a list supplied by the caller, while
 * `RichText.Strip` returns plain text.
 */
using Vorrel.Engine.UI;

namespace Vorrel.Engine.Tests.UI;

public class RichTextTests
{
    // Each run is written as text|colour|bold|break.
    [Theory]
    [InlineData("金币 100", new[] { "金币 100|-|0|0" })]
    [InlineData("<color=#FFD54A>金币</color> 100", new[] { "金币|FFD54A|0|0", " 100|-|0|0" })]
    [InlineData("<b>第<color=#FF0000>1</color>名</b>", new[] { "第|-|1|0", "1|FF0000|1|0", "名|-|1|0" })]
    [InlineData("a\nb", new[] { "a|-|0|0", "b|-|0|1" })]
    [InlineData("1 < 2 </b> <i>x</i>", new[] { "1 < 2 </b> <i>x</i>|-|0|0" })]
    [InlineData("<color=red>x</color>", new[] { "<color=red>x</color>|-|0|0" })]
    public void Tags_split_text_into_styled_runs_and_unknown_tags_stay_literal(string text, string[] expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, true, runs);
        // Flattens every run into one string, with "-" for a run without a colour, so a mismatch
        // shows all its parts at once.
        Assert.Equal(expected, runs.Select(r => $"{r.text}|{(r.color is { } c ? c.ToHtmlRgb() : "-")}|{(r.bold ? 1 : 0)}|{(r.lineBreakBefore ? 1 : 0)}"));
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<b>x</b>", false, runs);
        Assert.Equal("<b>x</b>", Assert.Single(runs).text);
        Assert.Equal("第1名", RichText.Strip("<b>第<color=#FF0000>1</color>名</b>"));
    }
}
