/*
 * Checks which rendered frames a capture tap keeps, first by feeding it directly and then through
 * a mixer. The fed samples carry their own frame numbers, so a kept sample tells where it came
 * from. The range includes its start and excludes its end, and the end may be set before or after
 * the frames arrive.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The mixer's capture tap keeps exactly the frames between its two output samples, across blocks and pieces.</summary>
public sealed class MixerTapTests
{
    /// <summary>Feeds blocks of <paramref name="block"/> frames whose samples are the frame number (left) and its negative (right).</summary>
    private static void Feed(MixerTap tap, long from, long to, int block)
    {
        for (var first = from; first < to; first += block)
        {
            // The last block is cut short so that no frame at or past the exclusive end is fed.
            var n = (int)Math.Min(block, to - first);
            var samples = new float[n * 2];
            for (var i = 0; i < n; i++)
                (samples[i * 2], samples[i * 2 + 1]) = (first + i, -(first + i));
            tap.Take(first, samples);
        }
    }

    [Theory]
    [InlineData(1000, 5000, 1024)]
    [InlineData(47_000, 97_500, 1024)]
    [InlineData(0, 48_000, 48_000)]
    [InlineData(5, 6, 7)]
    public void Keeps_the_frames_from_start_up_to_the_end(long start, long end, int block)
    {
        var tap = new MixerTap();
        tap.CaptureFrom(start);
        tap.EndAt(end);
        // This stops at frame end - 2, one short of the range, so the tap must still be waiting.
        // The next feed begins with the missing frame.
        Feed(tap, 0, end - 1, block);
        Assert.False(tap.IsComplete);
        Feed(tap, end - 1, end + 3000, block);
        Assert.True(tap.IsComplete);
        var kept = tap.ToArray();
        Assert.Equal(end - start, tap.CapturedFrames);
        Assert.Equal((end - start) * 2, kept.Length);
        for (var i = 0; i < kept.Length / 2; i++)
            Assert.Equal((float)(start + i), kept[i * 2]);
        Assert.Equal(-(float)(end - 1), kept[^1]);
    }

    [Fact]
    public void A_start_already_rendered_keeps_what_comes_after_it()
    {
        var tap = new MixerTap();
        Feed(tap, 0, 2048, 1024);
        tap.CaptureFrom(100);
        // Frames 100 to 2047 went by before the request, so keeping starts at 2048. The end set
        // afterwards trims what was already taken: 3000 - 2048 = 952.
        Feed(tap, 2048, 4096, 1024);
        tap.EndAt(3000);
        Assert.Equal(952, tap.CapturedFrames);
        Assert.Equal(952 * 2, tap.ToArray().Length);
        Assert.Equal(2048f, tap.ToArray()[0]);
    }

    [Fact]
    public void The_mixer_hands_its_finished_blocks_to_an_attached_tap_only()
    {
        var mixer = new Mixer();
        var tap = new MixerTap();
        tap.CaptureFrom(0);
        tap.EndAt(3000);
        mixer.Render(new float[1000 * 2]);
        mixer.AttachTap(tap);
        mixer.Render(new float[1500 * 2]);
        mixer.DetachTap(tap);
        // The tap saw frames 1000 to 2499 only. Had it still been attached here, it would have
        // passed 3000 and been complete.
        mixer.Render(new float[1000 * 2]);
        Assert.Equal(1500, tap.CapturedFrames);
        Assert.False(tap.IsComplete);
    }
}
