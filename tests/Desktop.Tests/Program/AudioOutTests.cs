/*
 * Runs the program headless with a sound file as output and checks the WAV bytes it leaves, or the
 * error when the file cannot be written. Chunks splits the file into its parts by name, so the
 * checks do not depend on where a chunk lies.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Tests.Program;

/// <summary>--audio-out: the run's mixed sound, as a WAV file.</summary>
public class AudioOutTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void AHeadlessRunOf120FramesWritesTwoSecondsOfStereoAt48kHz()
    {
        var path = program.PathOf("x.wav");

        var result = program.Run("--headless", "--frames", "120", "--audio-out", path);

        Assert.Equal(0, result.ExitCode);
        var wav = File.ReadAllBytes(path);
        var chunks = Chunks(wav);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the eight bytes of the name and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        var format = chunks["fmt "];
        Assert.Equal(3, BinaryPrimitives.ReadInt16LittleEndian(format)); // IEEE float
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(format[2..]));
        Assert.Equal(48000, BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
        Assert.Equal(32, BinaryPrimitives.ReadInt16LittleEndian(format[14..]));
        // 120 frames at 60 a second are 2 seconds: 2 × 48000 samples × 2 channels × 4 bytes =
        // 768000.
        Assert.Equal(2 * 48000 * 2 * sizeof(float), chunks["data"].Length);
    }

    [Fact]
    public void AnAudioFileThatCannotBeWrittenIsAClearError()
    {
        var path = Path.Combine(program.PathOf("missing-folder"), "x.wav");

        var result = program.Run("--headless", "--frames", "1", "--audio-out", path);

        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith($"JinglooBeat: audio file '{path}' cannot be written: ", result.Errors);
    }

    private static Dictionary<string, byte[]> Chunks(byte[] wav)
    {
        var chunks = new Dictionary<string, byte[]>();
        // The first chunk follows the 12 bytes of RIFF, size and WAVE; the loop ends when no full
        // chunk header is left.
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            chunks[Encoding.ASCII.GetString(wav, at, 4)] = wav.AsSpan(at + 8, length).ToArray();
            // Chunks are padded to an even length, so one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + length + length % 2;
        }
        return chunks;
    }
}
