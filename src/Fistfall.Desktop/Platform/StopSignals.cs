using System.Runtime.InteropServices;
using Fistfall.Engine;

namespace Fistfall.Desktop.Platform;

/// <summary>
/// Ctrl+C, a terminal closed, or the system asking the program to end: each is turned into an orderly
/// stop at the end of the frame, so the progress is saved and the log says so. A second signal while the
/// first is still being handled ends the program the usual way, for a run that no longer answers.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Log log;
    private volatile string? requestedBy;

    /// <summary>Listens for the stop signals the platform has, logging each to <paramref name="log"/>.</summary>
    public StopSignals(Log log)
    {
        this.log = log;
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>A signal asked the run to stop; the loop ends after the frame it is in.</summary>
    public bool Requested => requestedBy != null;

    private void OnSignal(PosixSignalContext context)
    {
        if (requestedBy != null) return;
        context.Cancel = true;
        requestedBy = context.Signal.ToString();
        log.Write($"{requestedBy} received: stopping after this frame");
    }

    /// <summary>Stops listening; a signal after this ends the program the usual way.</summary>
    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
