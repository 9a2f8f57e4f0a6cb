namespace Engine.Storage;

/// <summary>
/// Replaces a file's contents all at once: the bytes go to a temporary file in the same folder, reach the disk,
/// and the temporary file is renamed over the old one. A crash mid-write leaves the old file, never a cut one.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files a stopped run left in <paramref name="folder"/> (a kill -9 between write and rename).
    /// Only those untouched for a minute go, so a write in progress elsewhere keeps its file.
    /// </summary>
    public static void RemoveStale(string folder, DateTime utcNow)
    {
        foreach (var temporary in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
        {
            if (utcNow - File.GetLastWriteTimeUtc(temporary) > TimeSpan.FromMinutes(1))
                TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original failure is the one worth reporting; a stray temporary file is overwritten next time.
        }
    }
}
