/*
 * Prints race results as Markdown tables, one row per level in the order of the given list,
 * whatever order the results came in. Write serves a single seed and shows each race; WriteSeeds
 * gathers the runs of several seeds into wins and means. A driver that was not raced leaves its
 * cells empty.
 */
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
            // The ratio needs two wins: 40 s at full throttle against 50 s careful gives 0.80, so
            // below 1 full throttle is faster. "fails" covers every full-throttle result other
            // than a win, errors included; the cell stays empty if only the careful win is
            // missing.
            string ratio = c is { result: "won" } && f is { result: "won" } ? (f.seconds / c.seconds).ToString("F2", CultureInfo.InvariantCulture)
                : f is { result: not "won" } ? "fails" : "";
            string gems = c is null ? "" : $"{c.gems}/{c.gemsOnCourse}";
            output.WriteLine($"| {level} | {name} | {Show(c)} | {Show(f)} | {ratio} | {gems} |");
        }
    }

    /// With several seeds: each driver's wins and mean seconds over them.
    public static void WriteSeeds(List<TrialResult> results, List<string> levels, TextWriter output)
    {
        output.WriteLine("| level | file | careful wins | careful mean s | full throttle wins | full throttle mean s |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (string level in levels)
        {
            List<TrialResult> c = results.FindAll(r => r.level == level && r.driver == "careful");
            List<TrialResult> f = results.FindAll(r => r.level == level && r.driver == "full");
            string name = c.Concat(f).FirstOrDefault()?.name ?? "";
            output.WriteLine($"| {level} | {name} | {Wins(c)} | {Mean(c)} | {Wins(f)} | {Mean(f)} |");
        }
    }

    /// <summary>
    /// The total counts failures, timeouts and errors too, so three wins in five seeds read "3/5".
    /// </summary>
    static string Wins(List<TrialResult> runs) => runs.Count == 0 ? "" : $"{runs.Count(r => r.result == "won")}/{runs.Count}";

    /// <summary>
    /// Averages the won races only: wins of 40 and 44 s beside a failure at 12 s give 42.0. Without
    /// a win the cell is empty, which also avoids dividing by zero.
    /// </summary>
    static string Mean(List<TrialResult> runs) => runs.Count(r => r.result == "won") is int n and > 0
        ? (runs.Where(r => r.result == "won").Sum(r => r.seconds) / n).ToString("F1", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// A race not won shows its result and time, as in "failed at 12.3"; one that could not start
    /// shows 0.0.
    /// </summary>
    static string Show(TrialResult? r) => r is null ? "" : r.result == "won"
        ? r.seconds.ToString("F1", CultureInfo.InvariantCulture)
        : $"{r.result} at {r.seconds.ToString("F1", CultureInfo.InvariantCulture)}";
}
