using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Benchmarks;

/// <summary>
/// 24 looping voices (half mono, half stereo, each with its own volume) mixed into one block of 1024 stereo frames,
/// by the engine's mixer and by NAudio's MixingSampleProvider over the same clips and gains.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixerBenchmark
{
    private const int Voices = 24;
    private const int BlockFrames = 1024;

    private readonly float[] block = new float[BlockFrames * 2];
    private MixingSampleProvider naudio = null!;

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
            var samples = new float[frames * channels];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = (float)(random.NextDouble() - 0.5) * 0.1f;
            var clip = new AudioClip($"voice{v}", samples, channels);
            var volume = 0.3f + v % 7 * 0.1f;

            var source = new GameObject(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Volume = volume;
            source.Play();

            ISampleProvider input = new LoopingClipProvider(clip);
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
