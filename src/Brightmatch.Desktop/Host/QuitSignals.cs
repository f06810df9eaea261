using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// SIGTERM (a session ending, a service manager) and SIGINT (Ctrl+C) ask the game to close as its window's close
/// button does: the loop ends after the frame in play and the quit moment runs and saves. A second signal while the
/// first is still being answered is left to the system's default, so a game that hangs can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    public QuitSignals()
    {
        // Windows reports Ctrl+C as SIGINT too; SIGTERM has no meaning there and is not registered
        foreach (var signal in OperatingSystem.IsWindows() ? [PosixSignal.SIGINT] : new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>True once a signal has asked the game to close.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested)
            return;
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
