using System.Runtime.InteropServices;

namespace Tessaro.Desktop;

/// <summary>
/// Turns a polite request to stop (the session ending, Ctrl+C in a terminal, a script's kill) into the same orderly
/// close as the window's close button, so queued saves are written instead of lost.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    private StopSignals() { }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => requested;

    public static StopSignals Watch()
    {
        var signals = new StopSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the main loop sees the flag and closes in order.
        context.Cancel = true;
        requested = true;
    }
}
