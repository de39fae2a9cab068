using System.Globalization;
using Vorrel.LevelTrials;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Race;

/// The difficulty curve of the shipped levels, measured: every hand-made level (short, long, capture) is raced by
/// the careful autopilot and by a full-throttle driver (the button held from start to finish), each race a fresh
/// game as `vorrel --headless --autoplay --level L` runs it, in parallel worker processes.
public class DifficultyCurveTests
{
    /// The first levels of each list teach the controls (hold, let go in the air, taps on climbs): holding the
    /// button is allowed to do as well there.
    public const int TeachingLevels = 3;

    /// Slower than this share of the careful time counts as clearly slower.
    public const float ClearlySlower = 1.15f;

    static readonly Lazy<List<TrialResult>> m_trials = new(() =>
    {
        Catalogue catalogue = Catalogue.Read(TestContent.folder);
        var errors = new StringWriter();
        List<TrialResult> results = TrialCommand.RunWorkers(TestContent.folder, catalogue, catalogue.Expand(["all"]),
            ["careful", "full"], TrialCommand.defaultJobs, [1], errors);
        Assert.True(errors.ToString().Length == 0, errors.ToString());
        return results;
    });

    static string Table(List<TrialResult> trials, List<string> levels)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        TrialTable.Write(trials, levels, text);
        return text.ToString();
    }

    [Fact]
    public void The_careful_autopilot_wins_every_level_in_its_lists_time_and_full_throttle_loses_on_most()
    {
        List<TrialResult> trials = m_trials.Value;
        Catalogue catalogue = Catalogue.Read(TestContent.folder);
        List<string> levels = catalogue.Expand(["all"]);
        Assert.Equal(levels.Count * 2, trials.Count);
        string table = Table(trials, levels);

        TrialResult Of(string level, string driver) => trials.Single(t => t.level == level && t.driver == driver);
        var problems = new List<string>();
        int past = 0, asking = 0;
        foreach (string level in levels)
        {
            TrialResult careful = Of(level, "careful"), full = Of(level, "full");
            if (careful.result != "won")
            {
                problems.Add($"{level} ({careful.name}): the careful autopilot {careful.result} at {careful.seconds:F1} s");
                continue;
            }
            (float low, float high) = level.StartsWith("short", StringComparison.Ordinal) ? (20f, 40f)
                : level.StartsWith("long", StringComparison.Ordinal) ? (45f, 90f) : (30f, 90f);
            if (careful.seconds < low || careful.seconds > high)
            {
                problems.Add($"{level} ({careful.name}): {careful.seconds:F1} s, outside {low:F0}-{high:F0} s");
            }
            int number = int.Parse(level[(level.IndexOf(':') + 1)..], CultureInfo.InvariantCulture);
            if (level.StartsWith("capture", StringComparison.Ordinal) || number > TeachingLevels)
            {
                past++;
                asking += full.result != "won" || full.seconds >= ClearlySlower * careful.seconds ? 1 : 0;
            }
        }
        // The very first lesson is to hold the button: holding it wins there.
        foreach (string first in (string[])["short:1", "long:1"])
        {
            if (Of(first, "full").result != "won")
            {
                problems.Add($"{first}: holding the button should win the first level, it {Of(first, "full").result}");
            }
        }
        if (asking * 2 <= past)
        {
            problems.Add($"full throttle fails or is {ClearlySlower:F2}x slower on only {asking} of the {past} levels past the teaching ones");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + table);
    }

    [Fact]
    public void Each_classic_level_is_authored_for_the_theme_its_place_gives_it()
    {
        (_, GameAssets assets) = TestContent.Load();
        // On a first pass through a list the level at index i is raced with i levels won.
        foreach (string[] list in (string[][])[assets.shortLevels, assets.LongLevels])
        {
            for (int i = 0; i < list.Length; i++)
            {
                LevelData data = LevelDataLoader.Load(TestContent.folder, list[i]);
                Assert.True(Level.ThemeFor(i) == data.enviroType, $"{list[i]} is sketched for {data.enviroType}, raced in {Level.ThemeFor(i)}");
            }
        }
    }
}
