using System.Runtime.InteropServices;

namespace Manor.Desktop;

/// <summary>Turns the signals that would kill the process into a request, so that the game can save and end by itself.</summary>
internal sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration terminate;
    private readonly PosixSignalRegistration interrupt;
    private int raised;

    public QuitSignal()
    {
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Raise);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Raise);
    }

    /// <summary>The name of the signal that has come since the last call, if one has.</summary>
    public string? Take() => Interlocked.Exchange(ref raised, 0) switch
    {
        0 => null,
        (int)PosixSignal.SIGTERM => "SIGTERM",
        _ => "SIGINT",
    };

    public void Dispose()
    {
        terminate.Dispose();
        interrupt.Dispose();
    }

    // A second signal that finds the first one unanswered is let through: the game is stuck.
    private void Raise(PosixSignalContext signal) =>
        signal.Cancel = Interlocked.CompareExchange(ref raised, (int)signal.Signal, 0) == 0;
}
