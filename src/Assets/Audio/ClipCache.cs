using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Assets.Audio.Music;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;

namespace Assets.Audio;

/// <summary>
/// The synthesised library kept between runs: one file per clip, in a folder named by a hash of the library seed and
/// the synthesis code itself (the builds of the assemblies that render and master the clips), so a change of the code
/// or its parameters can never serve a stale clip. Each file holds 16-bit samples and ends with a SHA-256 of what
/// comes before it, and the stage gain the loops were given; a missing, damaged or mismatched file makes what it
/// belongs to (the whole library, the cues and music, or one loop set) be synthesised again and rewritten.
/// Files are written atomically; folders of other keys are removed once the new one holds what the home menu needs.
/// </summary>
public static class ClipCache
{
    /// <summary>The cache's folder inside the data folder.</summary>
    public const string FolderName = "AudioCache";

    private const int FormatVersion = 1;
    private const string Extension = ".pcm16";
    private static readonly byte[] Magic = "JBPCM16\n"u8.ToArray();

    /// <summary>Magic, then format version, channels, frames and stage gain, four bytes each.</summary>
    private static readonly int HeaderSize = Magic.Length + 4 * sizeof(int);

    /// <summary>The folder of this build and seed inside <paramref name="cacheRoot"/>.</summary>
    public static string FolderFor(string cacheRoot, int seed) => Path.Combine(cacheRoot, Key(seed));

    /// <summary>The library from the cache when every clip is there and sound, else synthesised and stored.</summary>
    public static GameAudioLibrary Load(string cacheRoot, int seed = GameAudioLibrary.DefaultSeed)
    {
        var folder = FolderFor(cacheRoot, seed);
        var jobs = GameAudioLibrary.Jobs();
        return TryRead(folder, jobs, expectedGain: null) is { } cached
            ? GameAudioLibrary.FromClips(jobs, cached.Clips, cached.StageGain)
            : Store(cacheRoot, folder, GameAudioLibrary.Generate(seed));
    }

    /// <summary>
    /// The library's cues and music (and its stage gain) from the cache when they are there and sound, else synthesised
    /// with the stage measured loop by loop (<see cref="HomeAudioSynthesis"/>) and stored. The loops are read, or
    /// rendered and stored, when a mode needs them (<see cref="LoadSet"/>).
    /// </summary>
    public static GameAudioLibrary LoadWithoutLoops(string cacheRoot, int seed = GameAudioLibrary.DefaultSeed)
    {
        var folder = FolderFor(cacheRoot, seed);
        var jobs = GameAudioLibrary.Jobs().Where(job => job.Kind != ClipKind.Loop).ToArray();
        return TryRead(folder, jobs, expectedGain: null) is { } cached
            ? GameAudioLibrary.FromClips(jobs, cached.Clips, cached.StageGain)
            : Store(cacheRoot, folder, HomeAudioSynthesis.Generate(seed));
    }

    /// <summary>
    /// One loop set of a theme ("TovikBeatNormal"), or only <paramref name="variant"/> of it when given, from the
    /// cache when every variant is there, sound and of the library's stage gain, else rendered again and stored.
    /// </summary>
    public static IReadOnlyList<AudioClip> LoadSet(string cacheRoot, StageTheme theme, string identifier, float stageGain, int seed = GameAudioLibrary.DefaultSeed, int? variant = null)
    {
        var folder = FolderFor(cacheRoot, seed);
        var jobs = GameAudioLibrary.ThemeJobs(theme, [identifier], variant);
        if (jobs.Count > 0 && TryRead(folder, jobs, stageGain) is { } cached)
            return cached.Clips;
        var clips = GameAudioLibrary.RenderTheme(theme, stageGain, seed, [identifier], variant).GetValueOrDefault(identifier) ?? [];
        TryWrite(folder, clips, stageGain);
        return clips;
    }

    /// <summary>Writes a synthesised library's clips with its stage gain; once they are all written, other keys' folders go.</summary>
    private static GameAudioLibrary Store(string cacheRoot, string folder, GameAudioLibrary library)
    {
        if (TryWrite(folder, library.Sounds.Concat(library.MusicTracks).SelectMany(pair => pair.Value), library.StageGain))
        {
            try
            {
                RemoveOtherKeys(cacheRoot, folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Clip cache {cacheRoot} cannot be tidied: {e.Message}");
            }
        }
        return library;
    }

    /// <summary>The clips of <paramref name="jobs"/> in their order, or null when one is missing, damaged or of another stage gain.</summary>
    private static (AudioClip[] Clips, float StageGain)? TryRead(string folder, IReadOnlyList<ClipJob> jobs, float? expectedGain)
    {
        if (!Directory.Exists(folder))
            return null;
        var clips = new AudioClip[jobs.Count];
        var gain = expectedGain ?? 1f;
        for (var i = 0; i < jobs.Count; i++)
        {
            var path = Path.Combine(folder, jobs[i].Name + Extension);
            try
            {
                if (ReadEntry(jobs[i].Name, path) is not { } entry || (expectedGain is { } expected && entry.StageGain != expected))
                {
                    Log.Warning($"Clip cache entry {path} is damaged; the sound is synthesised again");
                    return null;
                }
                clips[i] = entry.Clip;
                gain = entry.StageGain;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return (clips, gain);
    }

    /// <summary>
    /// One entry, its samples read straight into the clip's own array and hashed as they come, so reading a theme
    /// leaves no file-sized buffer behind.
    /// </summary>
    private static (AudioClip Clip, float StageGain)? ReadEntry(string name, string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.Length < HeaderSize + SHA256.HashSizeInBytes)
            return null;
        file.ReadExactly(header);
        var at = Magic.Length;
        var version = BinaryPrimitives.ReadInt32LittleEndian(header[at..]);
        var channels = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 4)..]);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(header[(at + 8)..]);
        var gain = BinaryPrimitives.ReadSingleLittleEndian(header[(at + 12)..]);
        if (!header[..Magic.Length].SequenceEqual(Magic) || version != FormatVersion || channels is not (1 or 2) || frames < 0
            || (long)frames * channels * sizeof(short) != file.Length - HeaderSize - SHA256.HashSizeInBytes)
            return null;
        var samples = new short[frames * channels];
        var pcm = MemoryMarshal.AsBytes(samples.AsSpan());
        file.ReadExactly(pcm);
        Span<byte> stored = stackalloc byte[SHA256.HashSizeInBytes];
        file.ReadExactly(stored);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(pcm);
        Span<byte> computed = stackalloc byte[SHA256.HashSizeInBytes];
        hash.GetHashAndReset(computed);
        if (!computed.SequenceEqual(stored))
            return null;
        // The file holds little-endian samples.
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(samples, samples);
        return (AudioClip.FromPcm16(name, samples, channels), gain);
    }

    /// <summary>Writes the clips' entries; false (logged) when the folder cannot be written.</summary>
    private static bool TryWrite(string folder, IEnumerable<AudioClip> clips, float stageGain)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in clips)
                AtomicFile.WriteAllBytes(Path.Combine(folder, clip.Name + Extension), Encode(clip, stageGain));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Clip cache {folder} cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Magic, format version, channels, frames, stage gain, the samples as 16-bit PCM, then the SHA-256 of all before it.</summary>
    internal static byte[] Encode(AudioClip clip, float stageGain)
    {
        var header = HeaderSize;
        var body = header + clip.SampleCount * sizeof(short);
        var bytes = new byte[body + SHA256.HashSizeInBytes];
        Magic.CopyTo(bytes, 0);
        var at = Magic.Length;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 4), clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 8), clip.FrameCount);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at + 12), stageGain);
        var samples = bytes.AsSpan(header, body - header);
        for (var i = 0; i < clip.SampleCount; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], Pcm16.FromFloat(clip.Sample(i)));
        SHA256.HashData(bytes.AsSpan(0, body), bytes.AsSpan(body));
        return bytes;
    }

    private static string Key(int seed)
    {
        var text = new StringBuilder()
            .Append("format ").Append(FormatVersion)
            .Append(" seed ").Append(seed)
            .Append(" synthesis ").Append(typeof(GameAudioLibrary).Assembly.ManifestModule.ModuleVersionId)
            .Append(" engine ").Append(typeof(AudioClip).Assembly.ManifestModule.ModuleVersionId)
            .ToString();
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32];
    }

    private static void RemoveOtherKeys(string cacheRoot, string keep)
    {
        foreach (var folder in Directory.EnumerateDirectories(cacheRoot))
        {
            if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(keep), StringComparison.Ordinal))
                Directory.Delete(folder, recursive: true);
        }
    }
}
