/*
 * Turns the command line into a SoakOptions and hands it to SoakRun, whose result becomes the exit
 * code. Options come as pairs of name and value, and a repeated option overwrites its earlier
 * value. A bad option, a call for help or too few races for the warm-up returns 2 before the game
 * is booted.
 */
using System.Globalization;

namespace Vorrel.Soak;

/// The command line of the soak: reads the options, runs the races, prints the table and the verdict.
public static class SoakCommand
{
    const string Usage = """
        usage: vorrel-soak [--races N] [--level LEVEL] [--seed N] [--warmup N] [--csv PATH]
                           [--max-objects-per-race X] [--max-heap-kb-per-race X]
          --races N                 races to run (default 300)
          --level LEVEL             race only this level (short:N, long:N, random); default: the game's own order
          --seed N                  seed of the shared random generator (default 11)
          --warmup N                races left out of the growth check, first caches filling (default 10)
          --csv PATH                one row per race
          --max-objects-per-race X  allowed growth of engine objects in memory, per race (default 2)
          --max-heap-kb-per-race X  allowed growth of the managed heap after a full collection, KB per race (default 40)
        exit codes: 0 flat, 1 growth over the limits, 2 bad command line, 3 the game stopped racing
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var options = new SoakOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // Each option's arm both stores the value and tells whether it was usable. A missing
            // value is null, which TryParse refuses. The invariant culture makes 2.5 read the same
            // on a machine whose decimal mark is a comma.
            bool ok = name switch
            {
                "--races" => PositiveInt(value, out options.races),
                "--level" => value is not null && (options.level = value) is not null,
                "--seed" => int.TryParse(value, CultureInfo.InvariantCulture, out options.seed),
                "--warmup" => int.TryParse(value, CultureInfo.InvariantCulture, out options.warmup) && options.warmup >= 0,
                "--csv" => value is not null && (options.csvPath = value) is not null,
                "--max-objects-per-race" => double.TryParse(value, CultureInfo.InvariantCulture, out options.maxObjectsPerRace),
                "--max-heap-kb-per-race" => double.TryParse(value, CultureInfo.InvariantCulture, out options.maxHeapKbPerRace),
                "--help" or "-h" => false,
                _ => false,
            };
            if (!ok)
            {
                // Help lands here too, with an empty line in place of the complaint. TrimEnd drops
                // the space left over when the option had no value.
                errors.WriteLine(name is "--help" or "-h" ? "" : $"vorrel-soak: bad option {name} {value}".TrimEnd());
                errors.Write(Usage);
                return 2;
            }
            // Steps over the value just read; the loop's own increment then moves on to the next
            // name.
            i++;
        }
        // A slope needs two races past the warm-up. With a warm-up of 10, 11 races are refused (12
        // > 11), while 12 pass and leave races 11 and 12 to compare.
        if (options.warmup + 2 > options.races)
        {
            errors.WriteLine($"vorrel-soak: {options.races} races leave too few after a warm-up of {options.warmup} to measure growth.");
            return 2;
        }
        return new SoakRun(options, output).Run();
    }

    static bool PositiveInt(string? text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value) && value > 0;
}
