using BenchmarkDotNet.Running;

// Run all with: dotnet run -c Release --project bench/Vorrel.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

/// Entry point of the benchmark runner.
public partial class Program;
