using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Reads a whole file only up to a bound, so a huge file or an endless device (<c>/dev/zero</c>) is refused quickly
/// rather than filling the memory. A file past its bound fails as any unreadable file does, with an <see cref="IOException"/>.
/// </summary>
public static class BoundedFile
{
    public const int KiB = 1024;
    public const int MiB = 1024 * KiB;

    /// <exception cref="IOException">The file cannot be read, or holds more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (file.CanSeek && file.Length > maxBytes)
            throw TooLarge(path, maxBytes);
        using var bytes = new MemoryStream();
        var chunk = new byte[Math.Min(64 * KiB, maxBytes + 1)];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > maxBytes)
                throw TooLarge(path, maxBytes);
        }
        return bytes.ToArray();
    }

    /// <summary>The file's text, in the encoding its byte-order mark names, else UTF-8 (as <see cref="File.ReadAllText(string)"/>).</summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file's lines, split as <see cref="File.ReadAllLines(string)"/> splits them.</summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    public static string[] ReadAllLines(string path, int maxBytes)
    {
        using var reader = new StringReader(ReadAllText(path, maxBytes));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    private static IOException TooLarge(string path, int maxBytes) =>
        new($"'{Core.TextExcerpt.Of(Path.GetFileName(path))}' is larger than {maxBytes.ToString("N0", CultureInfo.InvariantCulture)} bytes");
}
