namespace Engine.Graphics;

/// <summary>
/// An RGBA picture in memory, made by code. Hosts upload it on first draw and again whenever <see cref="Version"/>
/// changes after <see cref="Apply"/>. A picture may be painted when its pixels are first read rather than when it is
/// made (<see cref="Texture2D(int, int, Func{byte[]})"/>), and a host that keeps its own copy may let the pixels here
/// go (<see cref="ReleasePixels"/>); they come back from that copy when next read.
/// </summary>
public sealed class Texture2D
{
    private readonly Lock gate = new();
    private byte[]? pixels;

    /// <summary>The painting still to be done, until the pixels are first read.</summary>
    private Func<byte[]>? paint;

    /// <summary>The host's copy, while the pixels here are let go.</summary>
    private Func<byte[]>? readBack;

    public Texture2D(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>A picture painted by <paramref name="paint"/> the first time its pixels are read, on that thread.</summary>
    public Texture2D(int width, int height, Func<byte[]> paint)
    {
        CheckSize(width, height);
        ArgumentNullException.ThrowIfNull(paint);
        Width = width;
        Height = height;
        this.paint = paint;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes per pixel: red, green, blue, alpha (straight, not premultiplied).</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Fetch();

    /// <summary>False while the pixels are still to be painted or the only copy is the one a host holds.</summary>
    public bool HoldsPixels => Volatile.Read(ref pixels) is not null;

    public int Version { get; private set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Smooth (bilinear) sampling when scaled; false gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var bytes = Pixels;
        var i = (y * Width + x) * 4;
        bytes[i] = color.RByte;
        bytes[i + 1] = color.GByte;
        bytes[i + 2] = color.BByte;
        bytes[i + 3] = color.AByte;
    }

    public Color GetPixel(int x, int y)
    {
        var bytes = Pixels;
        var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
    }

    /// <summary>Marks the pixels as changed so hosts upload them again.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Paints a picture whose painting is still to come on a worker thread, so it is ready when first drawn. The task
    /// ends when the worker is done (at once when there is nothing to paint); a painting that fails is thrown again
    /// by the first read.
    /// </summary>
    public Task PaintAhead() =>
        Volatile.Read(ref paint) is null ? Task.CompletedTask : Task.Run(() => _ = Pixels);

    /// <summary>Drops the pixels here; <paramref name="fromHostCopy"/> gives them back when they are next read.</summary>
    public void ReleasePixels(Func<byte[]> fromHostCopy)
    {
        ArgumentNullException.ThrowIfNull(fromHostCopy);
        lock (gate)
        {
            readBack = fromHostCopy;
            Volatile.Write(ref pixels, null);
        }
    }

    private byte[] Fetch()
    {
        lock (gate)
        {
            if (pixels is { } held)
                return held;
            var made = (paint ?? readBack)!();
            if (made.Length != Width * Height * 4)
                throw new InvalidOperationException($"{made.Length} bytes came for the {Width}×{Height} picture \"{Name}\".");
            Volatile.Write(ref paint, null);
            readBack = null;
            Volatile.Write(ref pixels, made);
            return made;
        }
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
    }
}
