/*
 * Exports the icons into a temporary folder and compares them with those in the source tree. The
 * PNG is checked against the art itself, the ICO entry by entry against the fresh export. Pixels
 * are compared after decoding, so a different compression of the same picture passes.
 */
using System.Buffers.Binary;
using Assets.UI.Art;
using Desktop.Hosting;
using Desktop.Tests.Program;

namespace Desktop.Tests.Hosting;

/// <summary>
/// The icon files the distribution carries are what --export-icon writes from the game's art: a change of the art
/// without writing them again fails here.
/// </summary>
public sealed class IconExportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("jingloo-icon-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Climbs from the test output to the first folder holding the solution file, and throws if the
    /// root is reached without one.
    /// </summary>
    private static string Distribution()
    {
        var at = new DirectoryInfo(AppContext.BaseDirectory);
        while (at is not null && !File.Exists(Path.Combine(at.FullName, "JinglooBeat.slnx")))
            at = at.Parent;
        return Path.Combine(at?.FullName ?? throw new DirectoryNotFoundException("the repository is not above the test output"), "src", "Desktop", "Distribution");
    }

    /// <summary>Each image of an icon file, as (size in its entry, PNG bytes).</summary>
    private static List<(int Size, byte[] Png)> Entries(byte[] ico)
    {
        // Type 1 in the header marks an icon file.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        return Enumerable.Range(0, count).Select(i =>
        {
            // Entries of 16 bytes follow the 6-byte header, so the second starts at byte 22.
            var entry = ico.AsSpan(6 + 16 * i);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The size is one byte, which cannot hold 256; the format writes that as 0.
            return (entry[0] == 0 ? 256 : entry[0], ico.AsSpan(offset, length).ToArray());
        }).ToList();
    }

    [Fact]
    public void The_committed_icon_files_are_the_export_of_the_game_art()
    {
        Assert.Equal(0, IconExport.Run(folder, TextWriter.Null, TextWriter.Null));

        var committed = Distribution();
        var png = PngImage.Read(Path.Combine(committed, IconExport.PngName));
        var art = ModeArt.AppIcon();
        Assert.Equal((art.Width, art.Height), (png.Width, png.Height));
        Assert.Equal(art.Pixels, png.Rgba);

        var written = Entries(File.ReadAllBytes(Path.Combine(folder, IconExport.IcoName)));
        var shipped = Entries(File.ReadAllBytes(Path.Combine(committed, IconExport.IcoName)));
        // The sizes must match in order too.
        Assert.Equal(IconExport.IcoSizes, shipped.Select(e => e.Size));
        for (var i = 0; i < shipped.Count; i++)
        {
            var path = Path.Combine(folder, $"entry-{i}.png");
            File.WriteAllBytes(path, shipped[i].Png);
            // PngImage.Read takes a path, so each entry goes through a file. Both use the same
            // one, so the shipped image is read before the exported one overwrites it.
            var image = PngImage.Read(path);
            Assert.Equal((shipped[i].Size, shipped[i].Size), (image.Width, image.Height));
            File.WriteAllBytes(path, written[i].Png);
            Assert.Equal(PngImage.Read(path).Rgba, image.Rgba);
        }
    }
}
