/*
 * Renders the first 300 frames to a WAV file without a window and judges the sound by its level:
 * the root mean square shows that something audible plays, the peak that it stays below full
 * scale.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Tests.Program;

/// <summary>The program is not silent: the start plays the menu track through the music group.</summary>
public class MenuMusicTests : IDisposable
{
    // About -46 dBFS; the menu track plays near -32 dBFS, a silent or near-silent mix stays far below.
    private const double RmsFloor = 0.005;

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void FiveSecondsOfTheStartSoundTheMenuTrack()
    {
        var path = program.PathOf("x.wav");

        var result = program.Run("--headless", "--frames", "300", "--audio-out", path);

        Assert.Equal(0, result.ExitCode);
        var samples = FloatSamples(File.ReadAllBytes(path));
        // 300 frames make 5 seconds at 60 a second; at 48000 Hz in two channels that is 480000
        // samples.
        Assert.Equal(5 * 48000 * 2, samples.Length);
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > RmsFloor, $"RMS {rms:F5} is not above {RmsFloor}");
        Assert.InRange(samples.Max(Math.Abs), 0.01f, 0.99f);
    }

    private static float[] FloatSamples(byte[] wav)
    {
        // Chunks follow the 12-byte RIFF header, each with a 4-byte name and a 4-byte length
        // before its data.
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            if (Encoding.ASCII.GetString(wav, at, 4) == "data")
            {
                var samples = new float[length / sizeof(float)];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(at + 8 + i * sizeof(float)));
                return samples;
            }
            // Chunks are padded to an even size: a length of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + length + length % 2;
        }
        throw new InvalidDataException("The WAV file has no data chunk.");
    }
}
