using BenchmarkDotNet.Running;

// Run all with: dotnet run -c Release --project bench/Vorrel.Bench -- --filter '*'
// Whole headless races: dotnet run -c Release --project bench/Vorrel.Bench -- race [races]
// Races against the opponents: dotnet run -c Release --project bench/Vorrel.Bench -- fairness [races] [closeMetres] [firstSeed] [trace] [lapses=0.1] [careless]
// Time to the window's first frame: dotnet run -c Release --project bench/Vorrel.Bench -- startup [runs] [vorrel path]
if (args.Length > 0 && args[0] == "startup")
{
    return Vorrel.Bench.Startup.FirstFrame.Run(args.Length > 1 && int.TryParse(args[1], out int runs) && runs > 0 ? runs : 5,
        args.Length > 2 ? args[2] : null);
}
if (args.Length > 0 && args[0] == "fairness")
{
    return Vorrel.Bench.Race.OpponentFairness.Run(args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 50,
        args.Length > 2 && float.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out float m) && m > 0f ? m : 25f,
        args.Length > 3 && int.TryParse(args[3], out int s) && s > 0 ? s : 1, args.Skip(4).Contains("trace"),
        args.Skip(4).Where(a => a.StartsWith("lapses=", StringComparison.Ordinal)).Select(a => float.Parse(a[7..], System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault(),
        args.Skip(4).Contains("careless"));
}
// Seeded random races, one host each, comparable row by row between builds: ... -- courses [races] [firstSeed]
if (args.Length > 0 && args[0] == "courses")
{
    return Vorrel.Bench.Race.RaceThroughput.RunSeeded(args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 10,
        args.Length > 2 && int.TryParse(args[2], out int s) ? s : 1);
}
// ... -- race [races] [course length] [sites]: with a length of 4, courses four times as long as the shipped one;
// with `sites`, what allocated during the steady frames, by behaviour, callback, routine and system
if (args.Length > 0 && args[0] == "race")
{
    return Vorrel.Bench.Race.RaceThroughput.Run(args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5,
        args.Length > 2 && int.TryParse(args[2], out int length) && length > 0 ? length : 1, args.Contains("sites"));
}
// The random level's load in a fresh process, the first included (after the game's load warm-up unless cold): ... -- load [loads] [cold]
if (args.Length > 0 && args[0] == "load")
{
    return Vorrel.Bench.Course.FirstLevelLoad.Run(args.Length > 1 && int.TryParse(args[1], out int loads) && loads > 0 ? loads : 10,
        !args.Skip(1).Contains("cold"));
}
// Our CPU and draw calls per drawn frame in the window: ... -- frames [runs] [vorrel path] [course length] [WxH]
if (args.Length > 0 && args[0] == "frames")
{
    return Vorrel.Bench.Rendering.FrameCost.Run(args.Length > 1 && int.TryParse(args[1], out int runs) && runs > 0 ? runs : 3,
        args.Length > 2 && args[2] != "-" ? args[2] : null, args.Length > 3 && int.TryParse(args[3], out int length) && length > 0 ? length : 1,
        args.Length > 4 ? args[4] : "540x960");
}
// Control the obstacle patterns ask for: dotnet run -c Release --project bench/Vorrel.Bench -- patterns [seeds] [pattern ...]
if (args.Length > 0 && args[0] == "patterns")
{
    int seeds = args.Length > 1 && int.TryParse(args[1], out int s) && s > 0 ? s : 3;
    return Vorrel.Bench.Course.PatternChallenge.Run(seeds, args.Skip(seeds.ToString() == (args.Length > 1 ? args[1] : "") ? 2 : 1).ToArray());
}
// How the car feels (flights, speed, the gauge, flips): dotnet run -c Release --project bench/Vorrel.Bench -- feel [full] [short:1 random:3 ...]
if (args.Length > 0 && args[0] == "feel")
{
    return Vorrel.Bench.Vehicles.DrivingFeel.Run(args.Skip(1).ToArray());
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

/// Entry point of the benchmark runner.
public partial class Program;
