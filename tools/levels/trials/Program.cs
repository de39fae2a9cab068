using Vorrel.LevelTrials;

// Races the shipped levels with the careful autopilot and the full-throttle driver, in parallel workers:
//   dotnet run --project tools/levels/trials -- [--jobs N] [--seed N] [--driver careful|full|both] [--json] [LEVEL ...]
// Lengths and rises of the obstacle patterns, for tools/levels/make_levels.py:
//   dotnet run --project tools/levels/trials -- patterns
return TrialCommand.Run(args, Console.Out, Console.Error);
