using System.Globalization;
using Engine.Audio;

namespace JinglooBeat;

/// <summary>
/// Writes a take as a 32-bit float WAV file, sample for sample as it was mixed, and as Opus in an Ogg file beside it,
/// both named after the theme and the date: <c>JinglooBeat-normal-2026-12-25_10-30-00.wav</c>. A name in use gets a
/// number. A file left half written by a failure is removed. Each file is written under its name with
/// <see cref="PartialExtension"/> added and takes its own name only once complete, so a write cut short by a crash
/// leaves a file that says it is partial.
/// </summary>
public static class SongFileWriter
{
    public const string WavExtension = ".wav";
    public const string OpusExtension = ".opus";
    public const string PartialExtension = ".part";

    /// <summary>The two files written.</summary>
    /// <exception cref="IOException">The folder or a file cannot be written (for example the disk is full).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static IReadOnlyList<string> Write(string folder, string theme, DateTime date, float[] samples)
    {
        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, $"JinglooBeat-{theme}-{date.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture)}");
        var path = stem;
        for (var n = 2; File.Exists(path + WavExtension) || File.Exists(path + OpusExtension); n++)
            path = $"{stem}-{n}";
        var wav = path + WavExtension;
        var opus = path + OpusExtension;
        WriteWav(wav, samples);
        // Both files or neither: a failed compressed copy takes the WAV file with it, so a retry starts clean.
        Guarded(wav, () => WriteOpus(opus, samples));
        return [wav, opus];
    }

    /// <summary>WAV for any other extension, Opus in Ogg for ".opus" or ".ogg".</summary>
    public static void WriteOne(string path, float[] samples)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is OpusExtension or ".ogg")
            WriteOpus(path, samples);
        else
            WriteWav(path, samples);
    }

    private static void WriteWav(string path, float[] samples) => Completed(path, partial =>
    {
        using var writer = new WavWriter(partial);
        writer.Write(samples);
    });

    private static void WriteOpus(string path, float[] samples) => Completed(path, partial =>
    {
        using var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        OggOpusWriter.Write(stream, samples, "Jingloo Beat", (uint)samples.Length);
        stream.Flush(flushToDisk: true);
    });

    /// <summary>Writes the file under its partial name, then gives it its own.</summary>
    private static void Completed(string path, Action<string> write)
    {
        var partial = path + PartialExtension;
        Guarded(partial, () => write(partial));
        Guarded(partial, () => File.Move(partial, path, overwrite: true));
    }

    private static void Guarded(string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Engine.Core.Log.Warning($"{path} could not be removed: {cleanup.Message}");
            }
            throw;
        }
    }
}
