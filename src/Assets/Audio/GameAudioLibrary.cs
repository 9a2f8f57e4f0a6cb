using System.Collections.Concurrent;
using System.Diagnostics;
using Assets.Audio.Cues;
using Assets.Audio.Music;
using Assets.Audio.Synth;
using Engine.Audio;
using Engine.Core;

namespace Assets.Audio;

/// <summary>
/// Every clip of the game, made by the synthesizer: the twenty characters' loop sets of both stages, the fixed cues and
/// the menu track. Clips render in parallel, each from its own seed, so the same library seed always gives the same
/// samples. Clips are named "identifier_variant" ("TovikBeatNormal_2"). A theme's loop sets can be rendered again on
/// their own once the stage gain is known (<see cref="RenderTheme"/>), the same to the sample, so the game may do
/// without them while no scene plays them (<see cref="HomeAudioSynthesis"/> makes what it needs meanwhile).
/// </summary>
public sealed class GameAudioLibrary
{
    public const int DefaultSeed = 20261223;

    /// <summary>
    /// Clips rendered at once: each holds its own buffers (the reverb's among them) while it renders, so the
    /// workers bound the memory synthesis takes beyond the finished clips.
    /// </summary>
    public static int Workers { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    private readonly Dictionary<string, IReadOnlyList<AudioClip>> sounds;
    private readonly Dictionary<string, IReadOnlyList<AudioClip>> music;

    private GameAudioLibrary(Dictionary<string, IReadOnlyList<AudioClip>> sounds, Dictionary<string, IReadOnlyList<AudioClip>> music, TimeSpan elapsed, float stageGain)
    {
        this.sounds = sounds;
        this.music = music;
        GenerationTime = elapsed;
        StageGain = stageGain;
    }

    /// <summary>How long <see cref="Generate"/> took.</summary>
    public TimeSpan GenerationTime { get; }

    /// <summary>The common gain the loops were given so that a full stage stays under the limiter (1 when none was needed).</summary>
    public float StageGain { get; }

    /// <summary>Every sound identifier with its clips, in the identifiers' order.</summary>
    public IEnumerable<KeyValuePair<string, IReadOnlyList<AudioClip>>> Sounds =>
        AudioNames.Sounds.Where(sounds.ContainsKey).Select(name => KeyValuePair.Create(name, sounds[name]));

    public IEnumerable<KeyValuePair<string, IReadOnlyList<AudioClip>>> MusicTracks =>
        AudioNames.Music.Select(name => KeyValuePair.Create(name, music[name]));

    /// <summary>The recipe of every clip in a fixed order, so a single clip can also be rendered on its own.</summary>
    public static IReadOnlyList<ClipJob> Jobs()
    {
        var jobs = new List<ClipJob>();
        foreach (var theme in new[] { StageTheme.Normal, StageTheme.Horror })
        {
            foreach (var character in CharacterRoster.All)
            {
                var arrangement = theme.ArrangementOf(character);
                for (var v = 0; v < theme.Variants.Count; v++)
                {
                    var timing = theme.Variants[v];
                    var variant = v;
                    jobs.Add(new ClipJob(character.Name + theme.Suffix, v, ClipKind.Loop,
                        seed => LoopRenderer.Render(arrangement, theme.Harmony, timing, variant, seed)));
                }
            }
        }
        foreach (var (name, recipe) in CueCatalogue.Recipes)
            jobs.Add(new ClipJob(name, 0, ClipKind.Cue, recipe));
        jobs.Add(new ClipJob(AudioNames.Bgm, 0, ClipKind.Music,
            seed => LoopRenderer.Render(MenuTheme.Arrangement, Harmony.Normal, MenuTheme.Timing, 0, seed)));
        return jobs;
    }

    /// <param name="seed">The library seed.</param>
    /// <param name="storedAsPcm16">Keeps every sample as 16-bit PCM (the game's clips); false keeps the synthesiser's floats.</param>
    public static GameAudioLibrary Generate(int seed = DefaultSeed, bool storedAsPcm16 = true)
    {
        var watch = Stopwatch.StartNew();
        using var scratch = SynthesisScratch.Render();
        var jobs = Jobs();
        var buffers = new SignalBuffer[jobs.Count];
        // Longest first (the menu track, then the loops), handed out one at a time, so the short cues fill the gaps
        // at the end instead of a long clip starting last.
        var order = Enumerable.Range(0, jobs.Count).OrderBy(i => jobs[i].Kind switch { ClipKind.Music => 0, ClipKind.Loop => 1, _ => 2 });
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), WorkerOptions, i => buffers[i] = RenderLevelled(jobs[i], seed));
        // Horror slots draw their variant anew at every boundary, so those sets join in any order; joined before the
        // stage is measured, as the stage plays them.
        var horrorSets = LoopSets(jobs, buffers, AudioNames.HorrorLoops);
        Parallel.ForEach(horrorSets, VariantSeams.Join);
        var normalSets = LoopSets(jobs, buffers, AudioNames.NormalLoops);
        var gain = Mastering.StageGain(normalSets, horrorSets);
        Parallel.For(0, jobs.Count, i =>
        {
            if (jobs[i].Kind == ClipKind.Loop)
                buffers[i].Scale(gain);
        });
        // The menu track is as loud as a four-character stage, measured once the stage has its gain.
        var menuLoudness = Mastering.FourCharacterLoudness(normalSets);
        Parallel.For(0, jobs.Count, i =>
        {
            if (jobs[i].Kind != ClipKind.Loop)
                FinishHomeClip(jobs[i], buffers[i], menuLoudness);
        });
        // Held as 16-bit PCM, as the clip cache holds them, so a library read back from it is the same to the sample.
        var clips = new AudioClip[jobs.Count];
        Parallel.For(0, jobs.Count, i => clips[i] = ToClip(jobs[i], buffers[i], storedAsPcm16));
        watch.Stop();
        return FromClips(jobs, clips, gain, watch.Elapsed);
    }

    /// <summary>
    /// Loop sets of one theme (identifier to variants), all of them or only those named in <paramref name="only"/>,
    /// rendered as <see cref="Generate"/> renders them, given the stage gain of the whole library. Every set is made
    /// from its own seeds, so a set rendered alone is the same to the sample; so is a normal variant rendered alone
    /// (<paramref name="variant"/>), while a horror one is joined to its set's first and comes only with its set.
    /// </summary>
    /// <exception cref="ArgumentException">A variant alone asked of the horror theme.</exception>
    public static IReadOnlyDictionary<string, IReadOnlyList<AudioClip>> RenderTheme(StageTheme theme, float stageGain, int seed = DefaultSeed, IReadOnlyCollection<string>? only = null, int? variant = null)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (variant is not null && ReferenceEquals(theme, StageTheme.Horror))
            throw new ArgumentException("A horror variant is made with its whole set.", nameof(variant));
        using var scratch = SynthesisScratch.Render();
        var jobs = ThemeJobs(theme, only, variant);
        var buffers = new SignalBuffer[jobs.Count];
        Parallel.For(0, jobs.Count, WorkerOptions, i => buffers[i] = RenderLevelled(jobs[i], seed));
        if (ReferenceEquals(theme, StageTheme.Horror))
            Parallel.ForEach(LoopSets(jobs, buffers, jobs.Select(job => job.Identifier).Distinct().ToArray()), VariantSeams.Join);
        Parallel.For(0, jobs.Count, i => buffers[i].Scale(stageGain));
        var clips = new AudioClip[jobs.Count];
        Parallel.For(0, jobs.Count, i => clips[i] = ToClip(jobs[i], buffers[i]));
        // The floats and scratch buffers the render leaves behind go back to the system at the end of the frame.
        HeapCompaction.Request();
        return jobs.Select((job, i) => (job, clip: clips[i]))
            .GroupBy(pair => pair.job.Identifier)
            .ToDictionary(group => group.Key, group => (IReadOnlyList<AudioClip>)group.Select(pair => pair.clip).ToArray());
    }

    /// <summary>
    /// The jobs of one theme's loops (only the sets named in <paramref name="only"/>, and only their
    /// <paramref name="variant"/>, when given), in the order of <see cref="Jobs"/>.
    /// </summary>
    public static IReadOnlyList<ClipJob> ThemeJobs(StageTheme theme, IReadOnlyCollection<string>? only = null, int? variant = null) =>
        Jobs().Where(job => job.Kind == ClipKind.Loop && job.Identifier.EndsWith(theme.Suffix, StringComparison.Ordinal)
            && (only is null || only.Contains(job.Identifier)) && (variant is null || job.Variant == variant)).ToArray();

    /// <summary>A library of finished clips, one for each of <paramref name="jobs"/> in the same order.</summary>
    internal static GameAudioLibrary FromClips(IReadOnlyList<ClipJob> jobs, IReadOnlyList<AudioClip> clips, float stageGain, TimeSpan elapsed = default)
    {
        var sounds = new Dictionary<string, IReadOnlyList<AudioClip>>();
        var music = new Dictionary<string, IReadOnlyList<AudioClip>>();
        for (var i = 0; i < jobs.Count; i++)
        {
            var target = jobs[i].Kind == ClipKind.Music ? music : sounds;
            target[jobs[i].Identifier] = target.TryGetValue(jobs[i].Identifier, out var earlier) ? [.. earlier, clips[i]] : [clips[i]];
        }
        return new GameAudioLibrary(sounds, music, elapsed, stageGain);
    }

    /// <summary>The variants of a character loop set ("TovikBeatNormal").</summary>
    /// <exception cref="KeyNotFoundException">No such loop set.</exception>
    public IReadOnlyList<AudioClip> GetLoops(string soundName) =>
        AudioNames.NormalLoops.Contains(soundName) || AudioNames.HorrorLoops.Contains(soundName)
            ? sounds[soundName]
            : throw new KeyNotFoundException($"'{soundName}' is not a character loop set.");

    /// <summary>A fixed cue ("ButtonClick").</summary>
    /// <exception cref="KeyNotFoundException">No such cue.</exception>
    public AudioClip GetCue(string soundName) =>
        AudioNames.Cues.Contains(soundName) ? sounds[soundName][0] : throw new KeyNotFoundException($"'{soundName}' is not a cue.");

    /// <summary>The clips of any sound identifier, or none for a name the library does not have.</summary>
    public IReadOnlyList<AudioClip> GetSound(string soundName) => sounds.TryGetValue(soundName, out var clips) ? clips : [];

    /// <summary>A background track ("BGM").</summary>
    /// <exception cref="KeyNotFoundException">No such track.</exception>
    public AudioClip Music(string musicName) =>
        music.TryGetValue(musicName, out var clips) ? clips[0] : throw new KeyNotFoundException($"'{musicName}' is not a music track.");

    /// <summary>
    /// One clip rendered from its own seed and levelled as its kind asks, before the stage gain: a cue by its loudest
    /// moment, a loop to the loudness every loop has; the music waits for the stage's loudness (<see cref="FinishHomeClip"/>).
    /// </summary>
    internal static SignalBuffer RenderLevelled(ClipJob job, int librarySeed)
    {
        var buffer = job.Render(job.SeedFrom(librarySeed));
        if (job.Kind == ClipKind.Cue)
            Mastering.LevelCue(buffer);
        else if (job.Kind == ClipKind.Loop)
            Mastering.LevelLoop(buffer);
        return buffer;
    }

    /// <summary>The last steps of a cue or the music once the stage is measured: a one-shot's end faded, the music set to the stage's loudness.</summary>
    internal static void FinishHomeClip(ClipJob job, SignalBuffer buffer, double menuLoudness)
    {
        if (!buffer.Loops)
            OneShotFade.Apply(buffer);
        if (job.Kind == ClipKind.Music)
            Mastering.LevelTo(buffer, menuLoudness);
    }

    internal static AudioClip ToClip(ClipJob job, SignalBuffer buffer, bool storedAsPcm16 = true) => storedAsPcm16
        ? AudioClip.FromPcm16(job.Name, Pcm16.FromFloats(buffer.Samples), buffer.Channels)
        : new AudioClip(job.Name, buffer.Samples, buffer.Channels);

    internal static ParallelOptions WorkerOptions => new() { MaxDegreeOfParallelism = Workers };

    private static IReadOnlyList<IReadOnlyList<SignalBuffer>> LoopSets(IReadOnlyList<ClipJob> jobs, SignalBuffer[] buffers, IReadOnlyList<string> names) =>
        names.Select(name => (IReadOnlyList<SignalBuffer>)Enumerable.Range(0, jobs.Count).Where(i => jobs[i].Identifier == name).Select(i => buffers[i]).ToArray()).ToArray();
}
