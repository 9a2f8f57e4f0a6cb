/*
 * Generates the game's audio library and saves each sound and music clip as a WAV file in the
 * given folder. Run does the synthesis and writing, while Encode builds each file in memory,
 * header first and samples after. I/O and access errors become one error line and the usage exit
 * code; other exceptions reach the caller.
 */
using System.Buffers.Binary;
using Assets.Audio;
using Assets.Audio.Synth;
using Engine.Audio;
using Engine.Storage;

namespace Desktop.Hosting;

/// <summary>
/// Writes every clip the game's synthesizer makes as a 16-bit WAV file named after its identifier and variant
/// ("TovikBeatNormal_0.wav", "ButtonClick_0.wav", "BGM_0.wav"), for listening and for checking levels.
/// </summary>
public static class AudioExport
{
    private const int HeaderBytes = 44;

    public static int Run(string directory, TextWriter output, TextWriter errors)
    {
        GameAudioLibrary library;
        AudioClip[] clips;
        try
        {
            // The folder first, so an unusable one is reported before a second of synthesis.
            Directory.CreateDirectory(directory);
            library = GameAudioLibrary.Generate();
            clips = library.Sounds.Concat(library.MusicTracks).SelectMany(pair => pair.Value).ToArray();
            // There is no cleanup: clips written before a failure stay in the folder.
            foreach (var clip in clips)
                AtomicFile.WriteAllBytes(Path.Combine(directory, clip.Name + ".wav"), Encode(clip));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"JinglooBeat: audio cannot be exported to '{ProgramRun.Quoted(directory)}': {ProgramRun.Quoted(e.Message)}");
            return ProgramRun.UsageError;
        }
        output.WriteLine($"Wrote {clips.Length} clips to {directory} (generated in {library.GenerationTime.TotalSeconds:F2} s, "
            + $"loops at {Mastering.LoopLufs + Loudness.Decibels(library.StageGain):F1} LUFS)");
        return ProgramRun.Success;
    }

    /// <summary>Integer PCM, rounded and clamped to the 16-bit range.</summary>
    private static byte[] Encode(AudioClip clip)
    {
        // The size uses SampleCount without multiplying by Channels, so the count has to cover the
        // samples of all channels together.
        var dataBytes = clip.SampleCount * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        var blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 4 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.SampleCount; i++)
        {
            // 1.0 becomes 32767 and -1.0 becomes -32767. Clamping comes before the cast, so a
            // sample of 1.5 stays at 32767 instead of wrapping to a negative value.
            var value = (short)Math.Clamp(Math.Round(clip.Sample(i) * short.MaxValue), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * sizeof(short))..], value);
        }
        return bytes;
    }
}
