namespace Vorrel.Desktop;

/// One option of the command line: its name, the name of its value (null for a switch), its help
/// line, and how it applies; it returns an error message for a bad value.
public sealed record CommandOption(string name, string? valueName, string help, Func<LaunchOptions, string?, string?> apply);
