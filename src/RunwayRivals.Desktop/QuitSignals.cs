using System.Runtime.InteropServices;

namespace RunwayRivals.Desktop;

/// <summary>
/// SIGTERM and SIGINT ask the game to close the way the window's close button does: the frame loop
/// sees <see cref="ExitCode"/> and returns, and everything the run opened is let go on the way out
/// (profile, game.lock, embedded services). The code is the shell's usual 128 + the signal's number
/// (143 for SIGTERM, 130 for SIGINT). A second signal while closing ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _exitCode;

    public QuitSignals()
    {
        Listen(PosixSignal.SIGTERM, 15);
        Listen(PosixSignal.SIGINT, 2);
    }

    /// <summary>The exit code once a signal asked the game to close; null until then.</summary>
    public int? ExitCode => Volatile.Read(ref _exitCode) is var code && code != 0 ? code : null;

    /// <summary>Which signal asked, for the log.</summary>
    public string? Signal => ExitCode switch { 143 => "SIGTERM", 130 => "SIGINT", _ => null };

    private void Listen(PosixSignal signal, int number)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // the first asks the loop to close; a later one falls through to the default, which ends the process
                context.Cancel = Interlocked.CompareExchange(ref _exitCode, 128 + number, 0) == 0;
            }));
        }
        catch (PlatformNotSupportedException)
        {
            // a platform without this signal simply never sends it
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
