using System.Globalization;

namespace Vorrel.LevelTrials;

/// The table of seconds per level and driver.
public static class TrialTable
{
    public static void Write(List<TrialResult> results, List<string> levels, TextWriter output)
    {
        output.WriteLine("| level | file | careful s | full throttle s | full / careful | gems (careful) |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (string level in levels)
        {
            TrialResult? c = results.Find(r => r.level == level && r.driver == "careful");
            TrialResult? f = results.Find(r => r.level == level && r.driver == "full");
            string name = c?.name ?? f?.name ?? "";
            string ratio = c is { result: "won" } && f is { result: "won" } ? (f.seconds / c.seconds).ToString("F2", CultureInfo.InvariantCulture)
                : f is { result: not "won" } ? "fails" : "";
            string gems = c is null ? "" : $"{c.gems}/{c.gemsOnCourse}";
            output.WriteLine($"| {level} | {name} | {Show(c)} | {Show(f)} | {ratio} | {gems} |");
        }
    }

    static string Show(TrialResult? r) => r is null ? "" : r.result == "won"
        ? r.seconds.ToString("F1", CultureInfo.InvariantCulture)
        : $"{r.result} at {r.seconds.ToString("F1", CultureInfo.InvariantCulture)}";
}
