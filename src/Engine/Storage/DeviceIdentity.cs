using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>An identifier of this machine and user: stable across runs, never empty.</summary>
public static class DeviceIdentity
{
    private const string FallbackFileName = "device-id";
    private const int MaxIdBytes = 4 * BoundedFile.KiB;
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];
    private static string? computed;

    /// <summary>When set (non-empty), reported instead of the machine's own identifier; for tests.</summary>
    public static string? Override { get; set; }

    public static string UniqueIdentifier =>
        string.IsNullOrEmpty(Override) ? computed ??= Compute() : Override;

    internal static void Reset()
    {
        Override = null;
        computed = null;
    }

    private static string Compute()
    {
        var machine = ReadMachineId() ?? Environment.MachineName;
        var user = Environment.UserName;
        if (string.IsNullOrEmpty(machine) && string.IsNullOrEmpty(user))
            return StoredGuid();
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(machine + "/" + user));
        return Convert.ToHexStringLower(hash)[..32];
    }

    private static string? ReadMachineId()
    {
        foreach (var file in MachineIdFiles)
        {
            try
            {
                if (!File.Exists(file))
                    continue;
                var id = BoundedFile.ReadAllText(file, MaxIdBytes).Trim();
                if (id.Length > 0)
                    return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable file is as good as a missing one: try the next source.
            }
        }
        return null;
    }

    /// <summary>The last resort: a random identifier made once and kept in the data folder.</summary>
    private static string StoredGuid()
    {
        var path = System.IO.Path.Combine(DataFolder.Path, FallbackFileName);
        try
        {
            var stored = File.Exists(path) ? BoundedFile.ReadAllText(path, MaxIdBytes).Trim() : "";
            if (stored.Length > 0)
                return stored;
        }
        catch (IOException)
        {
            // An unreadable or oversized one is replaced, as a missing one is.
        }
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(id));
        return id;
    }
}
