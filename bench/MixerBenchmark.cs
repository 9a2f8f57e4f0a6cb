using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Benchmarks;

/// <summary>
/// Looping voices (half mono, half stereo, each with its own volume) mixed into one block of 1024 stereo frames, by
/// the engine's mixer and by NAudio's MixingSampleProvider over the same material and gains. The engine holds its
/// clips as 16-bit PCM, as it holds the game's; NAudio reads the same samples as floats, as an NAudio user would.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixerBenchmark
{
    private const int BlockFrames = 1024;

    private readonly float[] block = new float[BlockFrames * 2];
    private MixingSampleProvider naudio = null!;

    [Params(1, 8, 24, 32)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var host = new HeadlessHost();
        var format = WaveFormat.CreateIeeeFloatWaveFormat(AudioSettings.SampleRate, 2);
        naudio = new MixingSampleProvider(format) { ReadFully = true };
        var random = new Random(7);
        for (var v = 0; v < Voices; v++)
        {
            var channels = v % 2 + 1;
            var frames = AudioSettings.SampleRate * (2 + v % 5) + v * 37;
            var pcm = new short[frames * channels];
            for (var i = 0; i < pcm.Length; i++)
                pcm[i] = Pcm16.FromFloat((float)(random.NextDouble() - 0.5) * 0.1f);
            var clip = AudioClip.FromPcm16($"voice{v}", pcm, channels);
            var volume = 0.3f + v % 7 * 0.1f;

            var source = new GameObject(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Volume = volume;
            source.Play();

            ISampleProvider input = new LoopingClipProvider(clip.ToArray(), channels);
            if (channels == 1)
                input = new MonoToStereoSampleProvider(input);
            naudio.AddMixerInput(new VolumeSampleProvider(input) { Volume = volume });
        }
        host.Step();
    }

    [Benchmark(Baseline = true)]
    public int NAudioMixingSampleProvider() => naudio.Read(block);

    [Benchmark]
    public long EngineMixer()
    {
        AudioEngine.Mixer.Render(block);
        return AudioEngine.Mixer.Position;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
