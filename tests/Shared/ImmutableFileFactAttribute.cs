using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// A test that needs a file or folder nothing may write, root included: it sets the file's immutable flag with chattr, and is
/// skipped, with the reason, where chattr is missing or the file system refuses the flag.
/// </summary>
public sealed class ImmutableFileFactAttribute : FactAttribute
{
    public ImmutableFileFactAttribute()
    {
        var probe = Path.GetTempFileName();
        try
        {
            if (!SetImmutable(probe, true))
                Skip = "needs chattr +i, which is missing or refused on this file system";
        }
        finally
        {
            SetImmutable(probe, false);
            File.Delete(probe);
        }
    }

    /// <summary>Sets or clears the immutable flag of <paramref name="path"/>; false where that cannot be done.</summary>
    public static bool SetImmutable(string path, bool on)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
