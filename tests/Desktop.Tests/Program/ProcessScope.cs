using System.Diagnostics;

namespace Desktop.Tests.Program;

/// <summary>A helper process a test started, ended (by its own id) when the test is done with it.</summary>
public sealed class ProcessScope(Process process) : IDisposable
{
    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
