using Vorrel.Soak;

// Headless races back to back, measured after each: dotnet run -c Release --project tools/soak -- --races 300
return SoakCommand.Run(args, Console.Out, Console.Error);
