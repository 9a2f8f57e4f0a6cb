using System.Globalization;
using Engine.Core;

namespace Engine.Storage;

/// <summary>Sets a file that cannot be read aside, under a name with the UTC time, so a fresh one can take its place.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames <c>name.ext</c> to <c>name.damaged-TIME.ext</c> beside it and returns the new path; null when the
    /// file could not be moved (it is then left where it is, and overwritten by the next save).
    /// </summary>
    public static string? SetAside(string path)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var directory = System.IO.Path.GetDirectoryName(path) ?? string.Empty;
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var extension = System.IO.Path.GetExtension(path);
        try
        {
            for (var attempt = 0; ; attempt++)
            {
                var tag = attempt == 0 ? stamp : $"{stamp}-{attempt}";
                var aside = System.IO.Path.Combine(directory, $"{stem}.damaged-{tag}{extension}");
                if (File.Exists(aside) || Directory.Exists(aside))
                    continue;
                File.Move(path, aside);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
