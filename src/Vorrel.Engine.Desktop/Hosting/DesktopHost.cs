using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Hosting;

/// Opens the game window and runs it to the end; a missing display becomes a message, not a crash.
public static class DesktopHost
{
    /// Exit code when no display could be used: a start-up problem the player can act on.
    public const int NoDisplayExitCode = 2;

    /// Runs the window; returns the process exit code (0 on a normal quit, 2 when no display could be used).
    /// A failure once the window is up (the game's own set-up) is not a display problem and is thrown on.
    public static int Run(DesktopOptions options, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        DesktopGame? game = null;
        try
        {
            using (game = new DesktopGame(options))
            {
                game.Run();
            }
            return 0;
        }
        catch (Exception e) when (game is not { started: true } && IsDisplayFailure(e))
        {
            string log = Path.Combine(options.dataPath, "vorrel.log");
            using (var sink = new FileLogSink(log))
            {
                sink.Write(LogLevel.Error, "No display could be opened: " + e);
            }
            errors.WriteLine($"vorrel: no display could be opened ({Describe(e)}); set DISPLAY to a running X server or Wayland session, or run with --headless (details in {log}).");
            return NoDisplayExitCode;
        }
    }

    static bool IsDisplayFailure(Exception e)
    {
        for (Exception? x = e; x is not null; x = x.InnerException)
        {
            if (x is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or DllNotFoundException)
            {
                return true;
            }
            string message = x.Message;
            if (message.Contains("SDL", StringComparison.Ordinal) || message.Contains("display", StringComparison.OrdinalIgnoreCase)
                || message.Contains("video", StringComparison.OrdinalIgnoreCase) || message.Contains("OpenGL", StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    static string Describe(Exception e)
    {
        Exception inner = e;
        while (inner.InnerException is not null)
        {
            inner = inner.InnerException;
        }
        return inner.Message.Trim();
    }
}
