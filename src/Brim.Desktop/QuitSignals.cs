using System.Runtime.InteropServices;

namespace Brim.Desktop;

/// <summary>Notes a request to terminate, so that the game can end as it does when its window is closed.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];
    }

    public bool IsRaised => isRaised;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    // A second signal is left to end the process outright, in case the game no longer listens.
    private void Note(PosixSignalContext signal)
    {
        signal.Cancel = !isRaised;
        isRaised = true;
    }
}
