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
    private int exitCode;
    private string name = string.Empty;

    public StopSignal()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => OnSignal(context, InterruptExitCode)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => OnSignal(context, TerminateExitCode)),
        ];
    }

    /// <summary>True once a signal asked the run to stop.</summary>
    public bool Received => Volatile.Read(ref exitCode) != 0;

    /// <summary>The received signal's name, such as "SIGTERM"; empty when none came.</summary>
    public string Name => Volatile.Read(ref name);

    /// <summary>The exit code of the signal received, or <paramref name="normal"/> when none came.</summary>
    public int ExitCode(int normal) => Received ? Volatile.Read(ref exitCode) : normal;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context, int code)
    {
        // Left uncancelled, the second signal takes its default course and ends the process.
        if (Interlocked.CompareExchange(ref exitCode, code, 0) != 0)
            return;
        Volatile.Write(ref name, context.Signal.ToString());
        context.Cancel = true;
    }
}
