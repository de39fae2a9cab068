using System.Runtime.InteropServices;

namespace Vorrel.Engine.Desktop.Hosting;

/// When the X server goes away (stopped, crashed, the client killed) or the window is destroyed from outside,
/// Xlib calls its I/O or protocol error handler and then ends the process itself: no managed exit handler
/// runs. The handlers installed here are the last moment to end the game as a quit does; Xlib's own handling
/// (SDL's safety net, the message, the exit) follows unchanged.
internal static class XDisplayLoss
{
    private delegate int IOErrorHandler(IntPtr display);

    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    // Kept in fields: Xlib holds only the function pointers.
    private static IOErrorHandler? m_ioHandler;
    private static ErrorHandler? m_errorHandler;
    private static ErrorHandler? m_previousErrorHandler;
    private static Action? m_onLost;

    /// Calls `onLost` once if the display is lost; does nothing where there is no libX11.
    public static void Install(Action onLost)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        m_onLost = onLost;
        m_ioHandler = OnIOError;
        m_errorHandler = OnError;
        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(m_ioHandler));
            IntPtr previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(m_errorHandler));
            m_previousErrorHandler = previous == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<ErrorHandler>(previous);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            m_onLost = null;
        }
    }

    // Xlib ends the process once this returns.
    private static int OnIOError(IntPtr display)
    {
        EndGame();
        return 0;
    }

    // Every protocol error that reaches here ends the process (the previous handler, Xlib's, exits).
    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        EndGame();
        if (m_previousErrorHandler is { } previous)
        {
            return previous(display, errorEvent);
        }
        Environment.Exit(1);
        return 0;
    }

    private static void EndGame()
    {
        Action? lost = Interlocked.Exchange(ref m_onLost, null);
        try
        {
            lost?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may escape into Xlib.
            Console.Error.WriteLine($"vorrel: ending the game after the display was lost failed: {e}");
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);
}
