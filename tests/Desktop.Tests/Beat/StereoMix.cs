using System.Buffers.Binary;
using System.Text;

namespace Desktop.Tests.Beat;

/// <summary>The --audio-out file read back as one mono signal (the mean of the two channels) at 48 kHz.</summary>
public sealed class StereoMix
{
    public const int SampleRate = 48000;

    private StereoMix(float[] samples) => Samples = samples;

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    public static StereoMix Read(string path)
    {
        var wav = File.ReadAllBytes(path);
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            if (Encoding.ASCII.GetString(wav, at, 4) == "data")
            {
                var frames = length / (2 * sizeof(float));
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    var left = BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(at + 8 + i * 8));
                    var right = BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(at + 12 + i * 8));
                    samples[i] = (left + right) / 2f;
                }
                return new StereoMix(samples);
            }
            at += 8 + length + length % 2;
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    /// <summary>
    /// Whether a capture still being written ends in at least <paramref name="seconds"/> of exact silence. Its header
    /// does not have the data size yet, so the data runs from the data chunk's start to the end of what is on disk.
    /// </summary>
    public static bool LiveCaptureEndsInSilence(string path, double seconds)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var data = DataStart(file);
        var needed = (int)(seconds * SampleRate);
        var frames = data < 0 ? 0 : (file.Length - data) / 8;
        if (frames < needed)
            return false;
        var tail = new byte[needed * 8];
        file.Position = data + (frames - needed) * 8;
        file.ReadExactly(tail);
        return tail.All(b => b == 0);
    }

    /// <summary>How many seconds a capture still being written holds so far: 0 before its data chunk has begun.</summary>
    public static double LiveCaptureSeconds(string path)
    {
        if (!File.Exists(path))
            return 0;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var data = DataStart(file);
        return data < 0 ? 0 : (file.Length - data) / 8 / (double)SampleRate;
    }

    /// <summary>
    /// A file still being written: every whole frame after its data chunk's start, whatever the header's sizes say
    /// (they are filled in only at the end).
    /// </summary>
    public static StereoMix ReadUnfinished(string path)
    {
        byte[] wav;
        int header;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            header = Math.Max(0, DataStart(stream));
            stream.Position = 0;
            wav = new byte[stream.Length];
            stream.ReadExactly(wav);
        }
        var frames = Math.Max(0, (wav.Length - header) / (2 * sizeof(float)));
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = (BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(header + i * 8)) + BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(header + 4 + i * 8))) / 2f;
        return new StereoMix(samples);
    }

    /// <summary>Root mean square of the samples in [from, to).</summary>
    public double Rms(int from, int to)
    {
        double sum = 0;
        for (var i = from; i < to; i++)
            sum += Samples[i] * (double)Samples[i];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>The first sample after the last stretch of at least <paramref name="seconds"/> of exact silence, or −1.</summary>
    public int EndOfLastSilence(double seconds)
    {
        var needed = (int)(seconds * SampleRate);
        var run = 0;
        var end = -1;
        for (var i = 0; i < Samples.Length; i++)
        {
            if (Samples[i] == 0f)
            {
                run++;
                continue;
            }
            if (run >= needed)
                end = i;
            run = 0;
        }
        return end;
    }

    /// <summary>The largest |x(a + i) − x(b + i)| for i in [from, to).</summary>
    public float MaxDifference(int a, int b, int from, int to)
    {
        var max = 0f;
        for (var i = from; i < to; i++)
            max = MathF.Max(max, MathF.Abs(Samples[a + i] - Samples[b + i]));
        return max;
    }
    /// <summary>Where the data chunk's samples begin in a capture, found by walking its chunks; −1 while there is none yet.</summary>
    private static int DataStart(FileStream file)
    {
        var header = new byte[256];
        var read = file.Read(header);
        for (var at = 12; at + 8 <= read;)
        {
            if (Encoding.ASCII.GetString(header, at, 4) == "data")
                return at + 8;
            at += 8 + BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at + 4));
        }
        return -1;
    }
}
