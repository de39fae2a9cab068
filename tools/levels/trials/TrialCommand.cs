/*
 * One executable plays two parts here, chosen by `--worker`. The parent expands the wanted levels
 * through the catalogue, splits the races into shares in RunWorkers, and starts this same assembly
 * once per share in RunWorker. Each worker parses its jobs, races them through LevelTrial and
 * prints every result as a marked JSON line, which the parent reads back into a TrialResult. Job
 * strings and marked lines are the contract between the two sides, so their writer and reader must
 * change together. The parent then hands the collected results to TrialTable or prints them as
 * plain JSON lines.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vorrel.Engine;

namespace Vorrel.LevelTrials;

/// The command line: parses the options, shares the races out to worker processes, prints the table or the
/// JSON lines. A worker (`--worker`) races its share one after the other in its own process, since the game's
/// runtime is one per process.
public static class TrialCommand
{
    /// <summary>
    /// TrialResult holds its data in public fields, which System.Text.Json skips by default.
    /// Without IncludeFields a worker would print empty objects and the parent would read back
    /// blank results.
    /// </summary>
    static readonly JsonSerializerOptions m_json = new() { IncludeFields = true };

    const string ResultMark = "TRIAL ";

    /// Workers by default: half the processors (a race keeps about two busy), between 2 and 8.
    public static int defaultJobs => Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    /// <summary>
    /// Returns the process exit code: 2 for bad arguments or an unreadable catalogue, 1 when a
    /// result starts with "error", 0 otherwise. A race that was failed or timed out still gives 0,
    /// as it did run. A worker returns 0 even when a race gave an error, because the error travels
    /// inside the result.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int jobs = defaultJobs, seed = 1, seeds = 1;
        string driver = "both";
        bool json = false, worker = false;
        string? contentDir = null;
        var levels = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index forward, so the value is not read again as an option or a
            // level. A missing value throws ArgumentException, which the catch below turns into a
            // message and exit code 2.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            try
            {
                switch (a)
                {
                    // Runs as soon as it is met, so arguments after it are not read.
                    case "patterns":
                        return PatternTable.Write(contentDir ?? DataPaths.ResolveContentPath(), output);
                    case "--jobs":
                        jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture));
                        break;
                    case "--seed":
                        seed = int.Parse(Next(), CultureInfo.InvariantCulture);
                        break;
                    // Counts consecutive seeds starting at `--seed`: `--seed 5 --seeds 3` races
                    // each level and driver with 5, 6 and 7. More than one seed also switches the
                    // table to wins and means.
                    case "--seeds":
                        seeds = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture));
                        break;
                    case "--driver":
                        driver = Next();
                        if (driver is not ("careful" or "full" or "both"))
                        {
                            throw new ArgumentException($"--driver needs careful, full or both, not '{driver}'");
                        }
                        break;
                    case "--content-dir":
                        contentDir = Path.GetFullPath(Next());
                        break;
                    case "--json":
                        json = true;
                        break;
                    case "--worker":
                        worker = true;
                        break;
                    default:
                        levels.Add(a);
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                errors.WriteLine(e.Message);
                return 2;
            }
        }
        string content = contentDir ?? DataPaths.ResolveContentPath();
        if (worker)
        {
            // Each argument is driver@level#seed.
            foreach (string job in levels)
            {
                (string d, string l, int s) = ParseJob(job);
                TrialResult r = LevelTrial.Run(content, l, d == "full", s);
                output.WriteLine(ResultMark + JsonSerializer.Serialize(r, m_json));
                // Sends each result off as soon as its race ends, so a crash in a later race does
                // not lose it.
                output.Flush();
            }
            return 0;
        }
        Catalogue catalogue;
        try
        {
            catalogue = Catalogue.Read(content);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            // KeyNotFoundException is what GetProperty throws when one of the three lists is
            // missing from the JSON.
            errors.WriteLine($"content/catalogue.json: {e.Message}");
            return 2;
        }
        List<string> chosen = catalogue.Expand(levels.Count > 0 ? levels : ["short", "long", "capture"]);
        string[] drivers = driver == "both" ? ["careful", "full"] : [driver];
        List<TrialResult> results = RunWorkers(content, catalogue, chosen, drivers, jobs, [.. Enumerable.Range(seed, seeds)], errors);
        if (json)
        {
            foreach (TrialResult r in results)
            {
                output.WriteLine(JsonSerializer.Serialize(r, m_json));
            }
        }
        else
        {
            if (seeds > 1)
            {
                TrialTable.WriteSeeds(results, chosen, output);
            }
            else
            {
                TrialTable.Write(results, chosen, output);
            }
        }
        return results.Any(r => r.result.StartsWith("error", StringComparison.Ordinal)) ? 1 : 0;
    }

    /// Races every level with every driver in `jobs` worker processes: the races are shared out longest
    /// course first, each to the least loaded worker. A race no worker reported comes back as an error.
    public static List<TrialResult> RunWorkers(string content, Catalogue catalogue, List<string> levels, string[] drivers, int jobs,
        IReadOnlyList<int> seeds, TextWriter errors)
    {
        // One job per level, driver and seed. The cost is the course length alone, so both drivers
        // weigh the same. Placing the longest first evens out the shares: lengths 900, 600, 500
        // and 400 on two workers end as 900 + 400 and 600 + 500.
        var work = levels.SelectMany(l => drivers.SelectMany(d => seeds.Select(s => (job: $"{d}@{l}#{s.ToString(CultureInfo.InvariantCulture)}", cost: catalogue.Length(l)))))
            .OrderByDescending(j => j.cost).ToList();
        // No more workers than races, but at least one share even with no work, since MinBy and
        // MaxDegreeOfParallelism need a count above zero.
        int count = Math.Min(jobs, Math.Max(1, work.Count));
        var shares = Enumerable.Range(0, count).Select(_ => (jobs: new List<string>(), cost: 0f)).ToArray();
        foreach (var (job, cost) in work)
        {
            // The shares are value tuples, so MinBy gives a copy; the index is needed to add to
            // the element in the array. Each tuple holds its own list, compared by reference, so
            // IndexOf finds the right share even when costs are equal.
            int least = Array.IndexOf(shares, shares.MinBy(s => s.cost));
            shares[least].jobs.Add(job);
            shares[least].cost += cost;
        }
        var results = new List<TrialResult>();
        // Each iteration blocks on one worker process until it ends. Results therefore arrive in
        // order of finishing, and readers must look them up by level, driver and seed, not by
        // position.
        Parallel.ForEach(shares.Where(s => s.jobs.Count > 0), new ParallelOptions { MaxDegreeOfParallelism = count }, share =>
        {
            List<TrialResult> got = RunWorker(content, share.jobs, errors);
            lock (results)
            {
                results.AddRange(got);
            }
        });
        // A race a worker never reported (it crashed) is an error, not a missing row.
        foreach (string job in work.Select(w => w.job))
        {
            (string d, string l, int s) = ParseJob(job);
            // Matches on the three values LevelTrial copies from the job into its result before
            // racing, so they must stay unchanged on the way back.
            if (!results.Any(r => r.level == l && r.driver == d && r.seed == s))
            {
                results.Add(new TrialResult { level = l, driver = d, seed = s, result = "error: the worker ended without a result" });
            }
        }
        return results;
    }

    /// <summary>
    /// Undoes the job format built in RunWorkers: "full@short:3#2" gives ("full", "short:3", 2). It
    /// cuts at the first '@' and the first '#', so a level name must contain no '#'.
    /// </summary>
    static (string driver, string level, int seed) ParseJob(string job)
    {
        int at = job.IndexOf('@', StringComparison.Ordinal), hash = job.IndexOf('#', StringComparison.Ordinal);
        return (job[..at], job[(at + 1)..hash], int.Parse(job[(hash + 1)..], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Runs one share in a child process and returns the results it managed to print, which may be
    /// fewer than the jobs given.
    /// </summary>
    static List<TrialResult> RunWorker(string content, List<string> jobs, TextWriter errors)
    {
        string self = typeof(TrialCommand).Assembly.Location;
        // Uses the dotnet host that started this process when the variable names it, otherwise the
        // one found on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The content folder is passed on so that the worker reads the same files as the parent.
        foreach (string a in (string[])[self, "--worker", "--content-dir", content, .. jobs])
        {
            info.ArgumentList.Add(a);
        }
        // Selects OpenAL Soft's null output, so the worker needs no sound device. Only the child's
        // environment is changed.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the worker did not start");
        // Must start before the loop below: if nobody drained the error pipe, a worker that filled
        // it would block, and the parent would wait for its output forever.
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        var got = new List<TrialResult>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The game's own log shares the worker's output: results carry a mark.
            if (line.StartsWith(ResultMark, StringComparison.Ordinal) && JsonSerializer.Deserialize<TrialResult>(line[ResultMark.Length..], m_json) is { } r)
            {
                got.Add(r);
            }
        }
        process.WaitForExit();
        // Results read before a bad exit are kept; RunWorkers adds error rows for the jobs left
        // over. The lock keeps messages from parallel workers apart, and three lines of the error
        // text are shown at most.
        if (process.ExitCode != 0)
        {
            lock (errors)
            {
                errors.WriteLine($"worker exited with {process.ExitCode}: {string.Join('\n', stderr.Result.Trim().Split('\n').Take(3))}");
            }
        }
        return got;
    }
}
