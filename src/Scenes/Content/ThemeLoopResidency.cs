using Assets.Audio;
using Assets.Audio.Music;
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;

namespace Scenes.Content;

/// <summary>
/// Keeps a character's loop set in the audio manager only while a scene that plays it uses it: on the beat stage of
/// its theme from the moment the character is picked up from the palette until it leaves the stage, and in the
/// quizzes, whose questions are the normal theme's loops, from the first question that asks it. The normal stage,
/// whose slots all play the variant the remote config names, holds that variant alone (and any other asked for);
/// the horror stage, which draws a variant at every boundary, and the quizzes hold whole sets. What a character
/// picked up needs is brought in on a worker thread when <see cref="AudioLibraryInstaller.InBackground"/> (else at
/// once); asked for before it is in, it is waited for. Every set and variant goes when a scene that does not play
/// the theme takes the place of one that does. Made by <see cref="Attach"/>.
/// </summary>
public sealed class ThemeLoopResidency : MonoBehaviour
{
    /// <summary>Loads on their way, by set name and variant (null for the whole set).</summary>
    private readonly Dictionary<(string Name, int? Variant), Task<IReadOnlyList<AudioClip>>> loading = [];
    private readonly HashSet<string> wantedSets = [];
    private AudioManager? manager;
    private ThemeLoopSource? source;
    private bool inBackground;

    /// <summary>The theme whose loop sets the active scene plays, and so may be in the audio manager, if any.</summary>
    public StageTheme? Resident { get; private set; }

    /// <summary>Whether the active scene's loops are held one variant at a time (the normal stage) rather than as whole sets.</summary>
    public bool ByVariant { get; private set; }

    /// <summary>The theme whose loops the scene of that name plays; null for scenes that play none.</summary>
    public static StageTheme? ThemeOf(string sceneName) => sceneName switch
    {
        SceneNames.nameSceneGameBeat => GameManager.gameModeSelect == GameModeName.beat_horror ? StageTheme.Horror : StageTheme.Normal,
        SceneNames.nameSceneGameGuessEmoji or SceneNames.nameSceneGameGuessVoice => StageTheme.Normal,
        _ => null,
    };

    /// <summary>Adds the residency to <paramref name="holder"/> for the scene that is active.</summary>
    public static ThemeLoopResidency Attach(GameObject holder, AudioManager manager, ThemeLoopSource source, bool inBackground)
    {
        var residency = holder.GetComponent<ThemeLoopResidency>() ?? holder.AddComponent<ThemeLoopResidency>();
        residency.manager = manager;
        residency.source = source;
        residency.inBackground = inBackground;
        manager.PendingSound = residency.AwaitLoading;
        manager.PendingVariant = residency.AwaitVariant;
        manager.SoundWanted = residency.Prepare;
        manager.SoundUnwanted = residency.Release;
        residency.Want(SceneManager.GetActiveScene().Name);
        return residency;
    }

    protected override void Awake()
    {
        base.Awake();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (EngineObject.Exists(manager) && manager!.PendingSound == AwaitLoading)
        {
            manager.PendingSound = null;
            manager.PendingVariant = null;
            manager.SoundWanted = null;
            manager.SoundUnwanted = null;
        }
        base.OnDestroy();
    }

    protected override void Update()
    {
        foreach (var load in loading.Where(pair => pair.Value.IsCompleted).Select(pair => pair.Key).ToArray())
            Finish(load);
    }

    /// <summary>The variant the normal stage's slots play, as they read it from the remote config.</summary>
    private static int StageVariant => Math.Max(0, FirebaseRemote.Instance?.GetBeatNormalModeConfig().IndexCharacterAudio ?? 0);

    /// <summary>A character is picked up: what it sings is brought in behind the next frames, so it is there when it lands.</summary>
    private void Prepare(eSoundName sound)
    {
        var name = sound.ToString();
        int? variant = ByVariant ? StageVariant : null;
        if (!Plays(name) || manager!.SoundTracks.ContainsKey(sound) || variant >= Resident!.Variants.Count
            || (variant is { } v && manager.SoundVariants.ContainsKey((sound, v))) || loading.ContainsKey((name, variant)))
            return;
        wantedSets.Add(name);
        if (!inBackground)
        {
            Install((name, variant), source!.Load(Resident!, name, variant));
            return;
        }
        var theme = Resident!;
        var from = source!;
        loading[(name, variant)] = Task.Run(() => from.Load(theme, name, variant));
    }

    /// <summary>A set of the theme is asked for before it is in: waits for the one on its way, or brings it in now.</summary>
    private List<AudioClip>? AwaitLoading(eSoundName sound)
    {
        var name = sound.ToString();
        if (!Plays(name))
            return null;
        Await((name, null));
        return manager!.SoundTracks.GetValueOrDefault(sound);
    }

    /// <summary>
    /// On the normal stage, a variant of a set that is not in (a random one for a negative index): waits for the one
    /// on its way, or brings it in now; null elsewhere, or for a variant the set does not have.
    /// </summary>
    private AudioClip? AwaitVariant(eSoundName sound, int index)
    {
        var name = sound.ToString();
        if (!ByVariant || !Plays(name) || index >= Resident!.Variants.Count)
            return null;
        var variant = index < 0 ? Rng.Range(0, Resident!.Variants.Count) : index;
        if (!manager!.SoundVariants.ContainsKey((sound, variant)))
            Await((name, variant));
        return manager.SoundVariants.GetValueOrDefault((sound, variant));
    }

    private void Await((string Name, int? Variant) load)
    {
        wantedSets.Add(load.Name);
        if (loading.TryGetValue(load, out var pending))
        {
            ((IAsyncResult)pending).AsyncWaitHandle.WaitOne();
            Finish(load);
        }
        else
        {
            Install(load, source!.Load(Resident!, load.Name, load.Variant));
        }
    }

    /// <summary>A character has left the stage, or was dropped nowhere: its set and variants go.</summary>
    private void Release(eSoundName sound)
    {
        var name = sound.ToString();
        wantedSets.Remove(name);
        foreach (var load in loading.Keys.Where(load => load.Name == name).ToArray())
            loading.Remove(load);
        if (Plays(name))
            Drop(sound);
    }

    private bool Plays(string name) =>
        Resident is { } theme && source is not null && EngineObject.Exists(manager) && ThemeNames(theme).Contains(name);

    private void Finish((string Name, int? Variant) load)
    {
        var done = loading[load];
        loading.Remove(load);
        if (!done.IsCompletedSuccessfully)
        {
            // The character sings nothing rather than the mode failing.
            Log.Exception(done.Exception!.GetBaseException());
            return;
        }
        Install(load, done.Result);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            Want(scene.Name);
    }

    /// <summary>A scene takes the stage: whatever the last one held goes, and none of the theme's sets is in until asked for.</summary>
    private void Want(string sceneName)
    {
        Resident = ThemeOf(sceneName);
        ByVariant = sceneName == SceneNames.nameSceneGameBeat && ReferenceEquals(Resident, StageTheme.Normal);
        wantedSets.Clear();
        loading.Clear();
        if (!EngineObject.Exists(manager))
            return;
        // Sets and variants of either theme go, with any empty entry left by a set asked for while its theme was not playing.
        var dropped = false;
        foreach (var name in AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops))
            dropped |= Drop(Enum.Parse<eSoundName>(name));
        if (dropped)
            HeapCompaction.Request();
    }

    private static IReadOnlyList<string> ThemeNames(StageTheme theme) =>
        ReferenceEquals(theme, StageTheme.Horror) ? AudioNames.HorrorLoops : AudioNames.NormalLoops;

    private void Install((string Name, int? Variant) load, IReadOnlyList<AudioClip> clips)
    {
        if (!EngineObject.Exists(manager) || !wantedSets.Contains(load.Name))
            return;
        foreach (var clip in clips)
            AudioClipResources.Register(AudioCatalogue.PathOf(clip), clip);
        var sound = Enum.Parse<eSoundName>(load.Name);
        if (load.Variant is not { } variant)
            manager!.SoundTracks[sound] = [.. clips];
        else if (clips.Count > 0)
            manager!.SoundVariants[(sound, variant)] = clips[0];
    }

    /// <summary>Takes the sound's set and single variants out of the manager; false when it held no clip of it.</summary>
    private bool Drop(eSoundName sound)
    {
        if (!EngineObject.Exists(manager))
            return false;
        List<AudioClip> clips = manager!.SoundTracks.Remove(sound, out var set) ? [.. set] : [];
        foreach (var key in manager.SoundVariants.Keys.Where(key => key.Sound == sound).ToArray())
        {
            clips.Add(manager.SoundVariants[key]);
            manager.SoundVariants.Remove(key);
        }
        foreach (var clip in clips)
            AudioClipResources.Unregister(AudioCatalogue.PathOf(clip));
        return clips.Count > 0;
    }
}
