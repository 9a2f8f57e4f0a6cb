/*
 * Compares 16-bit clips with float clips, first value by value and then through the mixer. The
 * mixing test plays the same samples in both forms, one after the other with identical timing, and
 * requires the recordings to be equal to the last bit.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>A clip held as 16-bit PCM reads, and mixes, exactly as the floats it stands for.</summary>
public class ClipStorageTests : AudioTestBase
{
    [Fact]
    public void EverySixteenBitValueReadsBackAsItself()
    {
        // The counter is an int, since a short would overflow after its maximum and never leave
        // the loop. The range is symmetric and leaves out -32768.
        for (var value = -short.MaxValue; value <= short.MaxValue; value++)
            Assert.Equal(value, Pcm16.FromFloat(Pcm16.ToFloat((short)value)));
    }

    [Theory]
    [InlineData(1, 1f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(1, 1f, false)]
    [InlineData(1, 0.7f, true)]
    [InlineData(2, 0.7f, true)]
    [InlineData(2, 1.37f, false)]
    public void ASixteenBitClipMixesAsItsFloatsDo(int channels, float pitch, bool loop)
    {
        // A fixed seed gives the same samples on each run. Next excludes its upper bound, hence
        // the + 1 below.
        var random = new Random(3);
        // An odd length, so runs end off the vector width.
        var pcm = new short[3001 * channels];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)random.Next(-short.MaxValue, short.MaxValue + 1);
        var compact = AudioClip.FromPcm16("pcm16", pcm, channels);
        // Built from the compact clip's own values, so a difference in the mix can come only from
        // how the clip is stored.
        var floats = new AudioClip("floats", compact.ToArray(), channels);
        Assert.Equal(pcm.Length, compact.SampleCount);
        Assert.Equal(Pcm16.ToFloat(pcm[1234]), compact.Sample(1234));

        var heard = new List<float[]>();
        foreach (var clip in new[] { floats, compact })
        {
            var source = NewSource(clip.Name, clip, loop);
            source.Pitch = pitch;
            source.Volume = 0.8f;
            Host.Step();
            // Starting at a known sample in the near future lets both recordings be cut from the
            // same point of the clip.
            var at = (int)AudioEngine.GameSample(Time.UnscaledTimeAsDouble) + 1000;
            source.PlayScheduled(clip, at);
            Host.Step(3);
            // A volume change while it plays ramps the gain.
            source.Volume = 0.3f;
            // Together with the three frames before, this renders 12000 samples, enough for the
            // 1000 of lead and the 8000 compared.
            Host.Step(12);
            heard.Add([.. Enumerable.Range(at, 8000).SelectMany(s => new[] { Recording[s, 0], Recording[s, 1] })]);
            source.Stop();
            Host.Step(3);
        }
        // Guards against two silent recordings passing as equal.
        Assert.Contains(heard[0], s => s != 0f);
        Assert.Equal(heard[0], heard[1]);
    }
}
