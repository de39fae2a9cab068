namespace Vorrel.Engine;

/// The game's log, at information, warning and error levels.
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception) => Write(LogLevel.Error, exception.ToString());

    static string Plain(string text) => text.Contains('<') ? UI.RichText.Strip(text) : text;

    static void Write(LogLevel level, object? message)
    {
        // Messages may carry the UI's rich-text tags; the console and the log file get what a reader sees.
        string text = Plain(message?.ToString() ?? "Null");
        if (Runtime.hasCurrent)
        {
            Runtime.current.log.Write(level, text);
        }
        else if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(text);
        }
        else
        {
            Console.Error.WriteLine($"[{level}] {text}");
        }
    }
}
