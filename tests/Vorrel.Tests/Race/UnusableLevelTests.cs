using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Race;

/// A level that cannot be raced never locks the game: the catalogue's load says which file, field and why in
/// one line, the next usable level is raced instead, and its win moves the progression past the bad one.
public class UnusableLevelTests
{
    public static TheoryData<string, string> Faults => new()
    {
        { "garbage", "content/levels/short_01.json: $: 'g' is an invalid start of a value" },
        { "missing", "content/levels/short_01.json: (file): no such file" },
        { "xScale 0", "content/levels/short_01.json: $.xScale: must lie in (0, 20000]" },
        { "yScale 1e38", "content/levels/short_01.json: $.yScale: must lie in (0, 2000]" },
        { "not UTF-8", "content/levels/short_01.json: (file): is not UTF-8 text" },
        { "outside the content", "content/catalogue.json: $.shortLevels[0]: \"../../evil\" is not a plain name" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_next_usable_level_is_raced_and_the_reason_is_one_line(string fault, string line)
    {
        using var content = new AlteredContent();
        const string level = "levels/short_01.json";
        string shipped = AlteredContent.Shipped(level);
        switch (fault)
        {
            case "garbage":
                content.Write(level, "garbage{");
                break;
            case "missing":
                content.Delete(level);
                break;
            case "xScale 0":
                content.Write(level, Replace(shipped, "\"xScale\": 295.0", "\"xScale\": 0"));
                break;
            case "yScale 1e38":
                content.Write(level, Replace(shipped, "\"yScale\": 15.0", "\"yScale\": 1e38"));
                break;
            case "not UTF-8":
                content.Write(level, [.. Encoding.UTF8.GetBytes("{\"levelType\": \"Cl"), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("assic\"}")]);
                break;
            default:
                // A valid level beside the content folder: the catalogue's name must not reach it.
                File.WriteAllText(Path.Combine(content.outside, "evil.json"), shipped);
                content.Write("catalogue.json", Replace(AlteredContent.Shipped("catalogue.json"), "\"short_01\",", "\"../../evil\","));
                break;
        }

        using var race = new RaceGame(contentPath: content.folder, beforeMainScene: () =>
        {
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
        });
        Assert.Single(race.host.log.lines, l => l.message.Contains(line, StringComparison.Ordinal) && l.level == LogLevel.Error);
        race.host.StepUntil(() => race.director.series.races.Count == 1, RaceOptions.raceTimeout + 30f, "the race");

        Assert.Equal("won", race.director.series.races[0].result);
        Assert.Equal("Level short_02", race.manager.currentLevel!.name);
        // The win counts as the newest level's: the next race is the level after the one raced.
        Assert.Equal(2, race.datas.levelProgression);
    }

    private static string Replace(string text, string from, string to)
    {
        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }
}
