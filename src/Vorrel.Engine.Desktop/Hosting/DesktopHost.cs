using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Hosting;

/// Opens the game window and runs it to the end; a missing display becomes a message, not a crash.
public static class DesktopHost
{
    /// Runs the window; returns the process exit code (0 on a normal quit, 1 when no display could be used).
    public static int Run(DesktopOptions options, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        try
        {
            using var game = new DesktopGame(options);
            game.Run();
            return 0;
        }
        catch (Exception e) when (IsDisplayFailure(e))
        {
            errors.WriteLine($"vorrel: no display could be opened ({Describe(e)}).");
            errors.WriteLine("Set DISPLAY to a running X server or Wayland session, or run with --headless.");
            return 1;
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
