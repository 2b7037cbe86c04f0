using System.ComponentModel;
using System.Diagnostics;
using Fistfall.Engine;
using Fistfall.Engine.Platform;

namespace Fistfall.Desktop.Platform;

/// <summary>
/// Opens web addresses in the system's browser: xdg-open on Linux, the shell elsewhere. The address goes to
/// the opener as one argument, never through a shell, and only http(s) addresses are handed over at all.
/// Without an opener (a server, CI) the address is logged and the game carries on.
/// </summary>
public sealed class SystemBrowserLinks(Log log) : IExternalLinks
{
    public void Open(string address)
    {
        if (!LinkAddress.IsWebAddress(address))
        {
            log.Write($"Link refused, not a web address: '{address}'");
            return;
        }
        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? new ProcessStartInfo("xdg-open") { ArgumentList = { address.Trim() }, UseShellExecute = false }
            : new ProcessStartInfo(address.Trim()) { UseShellExecute = true };
        try
        {
            using var opener = Process.Start(start);
            log.Write($"Opening in the browser: {address}");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"No browser could open {address}: {ex.Message}");
        }
    }
}
