/*
 * Points DataFolder at a unique path that does not exist yet, and on disposal clears the override
 * and deletes whatever was written there.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = Root;
    }

    public string Root { get; }

    public void Dispose()
    {
        DataFolder.Override = null;
        // Directory.Delete throws on a missing directory, and a test may never have created it.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
