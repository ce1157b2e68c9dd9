using System.Runtime.InteropServices;

namespace Fernmoor.Desktop;

/// <summary>
/// A logout (SIGHUP), a terminal's Ctrl+C (SIGINT) or a kill (SIGTERM) asks the game loop to stop after the
/// frame it is in, so the save is flushed once, on the loop's own thread, between frames; the signal itself
/// ends nothing.
/// </summary>
internal sealed class StopRequests : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _reason;

    public StopRequests()
    {
        foreach (var signal in Signals)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal; the others still stop the game cleanly.
            }
        }
    }

    /// <summary>The signal that asked to stop, or null while none has.</summary>
    public string? Reason => _reason;

    public bool Requested => _reason is not null;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _reason ??= context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
