using System.Buffers.Binary;
using Assets.UI.Art;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// <c>--export-icon DIR</c>: writes the program's icon, the game's own app-icon art, as the files a distribution
/// carries: JinglooBeat.png (256 px, for the Linux desktop entry) and JinglooBeat.ico (16 to 256 px, for the
/// Windows executable). The copies in src/Desktop/Distribution are this command's output.
/// </summary>
internal static class IconExport
{
    public const string PngName = "JinglooBeat.png";
    public const string IcoName = "JinglooBeat.ico";
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    public static int Run(string directory, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var icon = ModeArt.AppIcon();
            var pngs = IcoSizes.Select(size => Png(icon, size)).ToArray();
            AtomicFile.WriteAllBytes(Path.Combine(directory, PngName), pngs[^1]);
            AtomicFile.WriteAllBytes(Path.Combine(directory, IcoName), Ico(pngs));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"JinglooBeat: the icon cannot be exported to '{directory}': {e.Message}");
            return ProgramRun.UsageError;
        }
        output.WriteLine($"Wrote {PngName} and {IcoName} ({string.Join(", ", IcoSizes)} px) to {directory}");
        return ProgramRun.Success;
    }

    /// <summary>The picture scaled to <paramref name="size"/> pixels square, as PNG.</summary>
    public static unsafe byte[] Png(Engine.Graphics.Texture2D picture, int size)
    {
        // The library frees and reallocates an image's pixels when it resizes it, so they start in its own memory.
        var image = Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
        try
        {
            picture.Pixels.AsSpan().CopyTo(new Span<byte>(image.Data, picture.Pixels.Length));
            if (size != picture.Width || size != picture.Height)
                Raylib.ImageResize(ref image, size, size);
            var length = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (data is null || length <= 0)
                throw new IOException("the icon could not be encoded as PNG");
            var png = new ReadOnlySpan<byte>(data, length).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An icon file of PNG entries, one per size of <see cref="IcoSizes"/>.</summary>
    public static byte[] Ico(IReadOnlyList<byte[]> pngs)
    {
        const int headerBytes = 6, entryBytes = 16;
        var bytes = new byte[headerBytes + entryBytes * pngs.Count + pngs.Sum(p => p.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Count);
        var offset = headerBytes + entryBytes * pngs.Count;
        for (var i = 0; i < pngs.Count; i++)
        {
            var entry = span[(headerBytes + entryBytes * i)..];
            // A width or height of 256 is written as 0.
            entry[0] = (byte)(IcoSizes[i] % 256);
            entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }
        return bytes;
    }
}
