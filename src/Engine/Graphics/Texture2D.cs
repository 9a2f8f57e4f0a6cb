namespace Engine.Graphics;

/// <summary>
/// An RGBA picture in memory, made by code. Hosts upload it on first draw and again
/// whenever <see cref="Version"/> changes after <see cref="Apply"/>. A host that keeps its own copy may let
/// the pixels here go (<see cref="ReleasePixels"/>); they come back from that copy when next read.
/// </summary>
public sealed class Texture2D
{
    private byte[]? pixels;
    private Func<byte[]>? readBack;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes per pixel: red, green, blue, alpha (straight, not premultiplied).</summary>
    public byte[] Pixels => pixels ??= TakeBack();

    /// <summary>False while the only copy of the pixels is the one a host holds.</summary>
    public bool HoldsPixels => pixels is not null;

    public int Version { get; private set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Smooth (bilinear) sampling when scaled; false gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = (y * Width + x) * 4;
        Pixels[i] = color.RByte;
        Pixels[i + 1] = color.GByte;
        Pixels[i + 2] = color.BByte;
        Pixels[i + 3] = color.AByte;
    }

    public Color GetPixel(int x, int y)
    {
        var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed so hosts upload them again.</summary>
    public void Apply() => Version++;

    /// <summary>Drops the pixels here; <paramref name="fromHostCopy"/> gives them back when they are next read.</summary>
    public void ReleasePixels(Func<byte[]> fromHostCopy)
    {
        readBack = fromHostCopy;
        pixels = null;
    }

    private byte[] TakeBack()
    {
        var restored = readBack!();
        if (restored.Length != Width * Height * 4)
            throw new InvalidOperationException($"The host gave back {restored.Length} bytes for the {Width}×{Height} picture \"{Name}\".");
        readBack = null;
        return restored;
    }
}
