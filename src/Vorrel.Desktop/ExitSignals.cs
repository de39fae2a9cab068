using System.Runtime.InteropServices;
using Vorrel.Engine;

namespace Vorrel.Desktop;

/// SIGTERM, SIGINT and SIGHUP end the game the way its own quit does: the runtime is asked to quit, the host's
/// loop ends and the quit saves the player's progress. A second signal, or a game still running
/// `GraceSeconds` after the first, ends the process at once.
public sealed class ExitSignals : IDisposable
{
    /// Seconds the game has to end after the first signal before the process is ended without it.
    public const int GraceSeconds = 10;

    private readonly List<PosixSignalRegistration> m_registrations = [];
    private volatile Runtime? m_runtime;
    private int m_signal;

    public ExitSignals()
    {
        foreach (PosixSignal signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            m_registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// The runtime a signal asks to quit; until it exists a signal ends the process as usual.
    public Runtime? runtime
    {
        set => m_runtime = value;
    }

    /// The process exit code for the signal that ended the run (128 + its number), or null when none came.
    public int? exitCode => (PosixSignal)m_signal switch
    {
        PosixSignal.SIGHUP => 129,
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => null,
    };

    private void OnSignal(PosixSignalContext context)
    {
        if (m_runtime is not { } target || Interlocked.CompareExchange(ref m_signal, (int)context.Signal, 0) != 0)
        {
            return;
        }
        context.Cancel = true;
        target.RequestQuit();
        int code = exitCode ?? 1;
        var watchdog = new Thread(() =>
        {
            Thread.Sleep(GraceSeconds * 1000);
            Console.Error.WriteLine($"vorrel: still running {GraceSeconds} s after {context.Signal}; ending now");
            Environment.Exit(code);
        })
        {
            IsBackground = true,
            Name = "exit-signal watchdog",
        };
        watchdog.Start();
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in m_registrations)
        {
            registration.Dispose();
        }
        m_registrations.Clear();
    }
}
