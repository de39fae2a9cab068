using System.ComponentModel;
using System.Diagnostics;

namespace Vorrel.Publisher.Desktop;

/// Opens an address in the system browser. The address goes to the opener as one argument, never
/// through a shell.
public sealed class SystemBrowser : IUrlOpener
{
    public void Open(Uri address)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(address.IsFile ? address.LocalPath : address.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address.AbsoluteUri);
            }
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            Engine.Debug.LogWarning("No browser could open " + address.AbsoluteUri + ": " + e.Message);
        }
    }
}
