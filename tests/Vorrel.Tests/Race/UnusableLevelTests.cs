using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Race;

/// A level that cannot be raced never locks the game: the catalogue's load says which file, field and why in
/// one line, the next usable level is raced instead, and its win moves the progression past the bad one.
public class UnusableLevelTests
{
    // The shipped list the player races (the cohort's), its first level broken and its second raced instead.
    private static readonly (string field, string first, string second) m_list = ShippedList();

    private static (string, string, string) ShippedList()
    {
        (GameConfig config, GameAssets assets) = TestContent.Load();
        return (config.game.cohortLevelSize != 0 ? "LongLevels" : "shortLevels", assets.levels[0], assets.levels[1]);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "garbage", $"content/levels/{m_list.first}.json: $: 'g' is an invalid start of a value" },
        { "missing", $"content/levels/{m_list.first}.json: (file): no such file" },
        { "xScale 0", $"content/levels/{m_list.first}.json: $.xScale: must lie in (0, 20000]" },
        { "yScale 1e38", $"content/levels/{m_list.first}.json: $.yScale: must lie in (0, 2000]" },
        { "not UTF-8", $"content/levels/{m_list.first}.json: (file): is not UTF-8 text" },
        { "outside the content", $"content/catalogue.json: $.{m_list.field}[0]: \"../../evil\" is not a plain name" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_next_usable_level_is_raced_and_the_reason_is_one_line(string fault, string line)
    {
        using var content = new AlteredContent();
        string level = $"levels/{m_list.first}.json";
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
                content.Write(level, ReplaceField(shipped, "xScale", "0"));
                break;
            case "yScale 1e38":
                content.Write(level, ReplaceField(shipped, "yScale", "1e38"));
                break;
            case "not UTF-8":
                content.Write(level, [.. Encoding.UTF8.GetBytes("{\"levelType\": \"Cl"), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("assic\"}")]);
                break;
            default:
                // A valid level beside the content folder: the catalogue's name must not reach it.
                File.WriteAllText(Path.Combine(content.outside, "evil.json"), shipped);
                content.Write("catalogue.json", Replace(AlteredContent.Shipped("catalogue.json"), $"\"{m_list.first}\",", "\"../../evil\","));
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
        Assert.Equal($"Level {m_list.second}", race.manager.currentLevel!.name);
        // The win counts as the newest level's: the next race is the level after the one raced.
        Assert.Equal(2, race.datas.levelProgression);
    }

    private static string ReplaceField(string text, string field, string value)
    {
        var pattern = new System.Text.RegularExpressions.Regex($"\"{field}\": [0-9.eE+-]+");
        Assert.Matches(pattern, text);
        return pattern.Replace(text, $"\"{field}\": {value}", 1);
    }

    private static string Replace(string text, string from, string to)
    {
        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }
}
