/*
 * Checks that BoundedFile reads like the plain File methods up to a given number of bytes and
 * throws an IOException beyond it.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Whole-file reads stop at their bound, on a file that says its length and on a device that never ends.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "bounded-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    public void A_file_up_to_the_bound_is_read_and_a_longer_one_refused(int length, int bound, bool read)
    {
        // The bound itself is allowed: 100 bytes pass a bound of 100, and 101 do not.
        File.WriteAllBytes(path, new byte[length]);

        if (read)
            Assert.Equal(length, BoundedFile.ReadAllBytes(path, bound).Length);
        else
            Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(path, bound));
    }

    [Fact]
    public void An_endless_device_is_refused_at_the_bound()
    {
        // This device has no end, so the read itself has to stop at the bound. The message gives
        // the file name without its folder.
        var e = Assert.Throws<IOException>(() => BoundedFile.ReadAllText("/dev/zero", BoundedFile.MiB));

        Assert.Equal("'zero' is larger than 1,048,576 bytes", e.Message);
    }

    [Fact]
    public void Text_and_lines_read_as_the_unbounded_reads_do()
    {
        // A byte order mark, a two-byte letter, both kinds of line ending and a last line without
        // one: 18 bytes, well inside the bound.
        File.WriteAllBytes(path, [.. Encoding.UTF8.Preamble, .. "über\r\nzwei\nend"u8]);

        Assert.Equal(File.ReadAllText(path), BoundedFile.ReadAllText(path, 100));
        Assert.Equal(File.ReadAllLines(path), BoundedFile.ReadAllLines(path, 100));
    }
}
