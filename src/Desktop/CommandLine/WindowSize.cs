/*
 * Parses and prints window sizes; text without exactly two valid dimensions is refused and leaves
 * the result at 0x0.
 */
namespace Desktop.CommandLine;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default { get; } = new(1280, 720);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryParseDimension(parts[0], out var width) || !TryParseDimension(parts[1], out var height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and the empty half of "1280x" fail;
    /// the range check then refuses 0 and anything above 16384.
    /// </summary>
    private static bool TryParseDimension(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value)
        && value > 0 && value <= 16384;
}
