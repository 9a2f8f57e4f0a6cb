/*
 * Checks when a texture gets its pixel bytes: from a painter on first read, or from a read-back
 * callback after ReleasePixels has dropped them. Both are lazy, so the tests count callback runs
 * and watch HoldsPixels, which must not itself trigger a load.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class Texture2DTests
{
    [Fact]
    public void ReleasedPixelsComeBackFromTheHostCopyWhenNextRead()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixel(1, 0, Color.Red);
        var hostCopy = texture.Pixels.ToArray();
        var readBacks = 0;

        texture.ReleasePixels(() => { readBacks++; return hostCopy; });
        Assert.False(texture.HoldsPixels);
        // Writing one pixel needs the others back first, or the red one would be lost.
        texture.SetPixel(0, 0, Color.Blue);

        Assert.True(texture.HoldsPixels);
        Assert.Equal(Color.Blue.BByte, texture.GetPixel(0, 0).BByte);
        Assert.Equal(Color.Red.RByte, texture.GetPixel(1, 0).RByte);
        Assert.Equal(1, readBacks);
    }

    [Fact]
    public void AHostCopyOfTheWrongSizeIsRefused()
    {
        var texture = new Texture2D(2, 2);
        // Two by two pixels need 16 bytes. The release accepts the callback, and the size is
        // checked only when the pixels are read.
        texture.ReleasePixels(() => new byte[4]);

        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }

    [Fact]
    public void A_deferred_picture_is_painted_once_when_first_read_even_by_several_threads()
    {
        var paintings = 0;
        var texture = new Texture2D(2, 2, () =>
        {
            // Counted atomically, so two paintings at once would still count as two; the sleep
            // keeps the first one running while other threads arrive.
            Interlocked.Increment(ref paintings);
            Thread.Sleep(20);
            return Enumerable.Repeat((byte)7, 16).ToArray();
        });
        Assert.False(texture.HoldsPixels);

        Parallel.For(0, 8, _ => Assert.Equal(7, texture.GetPixel(1, 1).RByte));

        Assert.Equal(1, paintings);
        Assert.True(texture.HoldsPixels);
    }

    [Fact]
    public async Task Painting_ahead_paints_on_a_worker_but_never_reads_a_released_picture_back()
    {
        var paintings = 0;
        var texture = new Texture2D(1, 1, () =>
        {
            paintings++;
            return new byte[4];
        });
        // The time limit turns a worker that never finishes into a failed test instead of a hang.
        await texture.PaintAhead().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(1, paintings);
        Assert.True(texture.HoldsPixels);

        var readBacks = 0;
        texture.ReleasePixels(() => { readBacks++; return new byte[4]; });
        // Waits for whatever the worker does, so a read-back there could not slip past the check.
        await texture.PaintAhead().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, readBacks);
        Assert.False(texture.HoldsPixels);
    }
}
