using System.Runtime.InteropServices;

namespace Velto.Desktop;

/// <summary>Turns Ctrl+C, a kill or a closed terminal into a request to quit. A second signal ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;
    private bool _taken;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    /// <summary>True once, after the first signal.</summary>
    public bool Take()
    {
        bool due = !_taken && Volatile.Read(ref _received) > 0;
        _taken |= due;
        return due;
    }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref _received) == 1;
}
