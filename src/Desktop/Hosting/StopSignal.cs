using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// SIGINT and SIGTERM as a request to stop: the first ends the run after its current frame, so the program saves
/// and closes what a normal quit does and exits with 128 + the signal's number; a second ends the process at once.
/// </summary>
public sealed class StopSignal : IDisposable
{
    public const int InterruptExitCode = 130;
    public const int TerminateExitCode = 143;

    private readonly PosixSignalRegistration[] registrations;
    private int claimed;
    private int exitCode;
    private string name = string.Empty;
    private volatile bool received;

    public StopSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => OnSignal(context, InterruptExitCode)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => OnSignal(context, TerminateExitCode)),
        ];
    }

    /// <summary>True once a signal asked the run to stop.</summary>
    public bool Received => received;

    /// <summary>The received signal's name, such as "SIGTERM"; empty when none came.</summary>
    public string Name => received ? name : string.Empty;

    /// <summary>The exit code of the signal received, or <paramref name="normal"/> when none came.</summary>
    public int ExitCode(int normal) => received ? exitCode : normal;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context, int code)
    {
        // Left uncancelled, the second signal takes its default course and ends the process.
        if (Interlocked.Exchange(ref claimed, 1) != 0)
            return;
        name = context.Signal.ToString();
        exitCode = code;
        context.Cancel = true;
        // Published last: whoever sees the flag sees the name and code written before it.
        received = true;
    }
}
