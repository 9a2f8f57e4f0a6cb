using Assets.Audio;
using Assets.Audio.Music;
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Audio;
using static Quorel.Analytics.AnalyticID;

namespace Scenes.Content;

/// <summary>
/// Keeps a character's loop set in the audio manager only while a scene that plays it uses it: on the beat stage of
/// its theme from the moment the character is picked up from the palette until it leaves the stage, and in the
/// quizzes, whose questions are the normal theme's loops, from the first question that asks it. A set picked up is
/// brought in on a worker thread when <see cref="AudioLibraryInstaller.InBackground"/> (else at once); asked for
/// before it is in, it is waited for. Every set goes when a scene that does not play the theme takes the place of
/// one that does. Made by <see cref="Attach"/>.
/// </summary>
public sealed class ThemeLoopResidency : MonoBehaviour
{
    private readonly Dictionary<string, Task<IReadOnlyList<AudioClip>>> loading = [];
    private readonly HashSet<string> wantedSets = [];
    private AudioManager? manager;
    private ThemeLoopSource? source;
    private bool inBackground;

    /// <summary>The theme whose loop sets the active scene plays, and so may be in the audio manager, if any.</summary>
    public StageTheme? Resident { get; private set; }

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
        manager.SoundWanted = residency.Prepare;
        manager.SoundUnwanted = residency.Release;
        residency.Want(ThemeOf(SceneManager.GetActiveScene().Name));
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
            manager.SoundWanted = null;
            manager.SoundUnwanted = null;
        }
        base.OnDestroy();
    }

    protected override void Update()
    {
        foreach (var name in loading.Where(pair => pair.Value.IsCompleted).Select(pair => pair.Key).ToArray())
            Finish(name);
    }

    /// <summary>A character is picked up: its set is brought in behind the next frames, so it is there when it lands.</summary>
    private void Prepare(eSoundName sound)
    {
        var name = sound.ToString();
        if (!Plays(name) || manager!.SoundTracks.ContainsKey(sound) || loading.ContainsKey(name))
            return;
        wantedSets.Add(name);
        if (!inBackground)
        {
            Install(name, source!.Load(Resident!, name));
            return;
        }
        var theme = Resident!;
        var from = source!;
        loading[name] = Task.Run(() => from.Load(theme, name));
    }

    /// <summary>A set of the theme is asked for before it is in: waits for the one on its way, or brings it in now.</summary>
    private List<AudioClip>? AwaitLoading(eSoundName sound)
    {
        var name = sound.ToString();
        if (!Plays(name))
            return null;
        wantedSets.Add(name);
        if (loading.TryGetValue(name, out var pending))
        {
            ((IAsyncResult)pending).AsyncWaitHandle.WaitOne();
            Finish(name);
        }
        else
        {
            Install(name, source!.Load(Resident!, name));
        }
        return manager!.SoundTracks.GetValueOrDefault(sound);
    }

    /// <summary>A character has left the stage, or was dropped nowhere: its set goes.</summary>
    private void Release(eSoundName sound)
    {
        var name = sound.ToString();
        wantedSets.Remove(name);
        loading.Remove(name);
        if (Plays(name))
            Drop(sound);
    }

    private bool Plays(string name) =>
        Resident is { } theme && source is not null && EngineObject.Exists(manager) && ThemeNames(theme).Contains(name);

    private void Finish(string name)
    {
        var done = loading[name];
        loading.Remove(name);
        if (!done.IsCompletedSuccessfully)
        {
            // The character sings nothing rather than the mode failing.
            Log.Exception(done.Exception!.GetBaseException());
            return;
        }
        Install(name, done.Result);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            Want(ThemeOf(scene.Name));
    }

    /// <summary>A scene takes the stage: whatever the last one held goes, and none of the theme's sets is in until asked for.</summary>
    private void Want(StageTheme? theme)
    {
        Resident = theme;
        wantedSets.Clear();
        loading.Clear();
        if (!EngineObject.Exists(manager))
            return;
        // Sets of either theme go, with any empty entry left by a set asked for while its theme was not playing.
        var dropped = false;
        foreach (var name in AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops))
            dropped |= Drop(Enum.Parse<eSoundName>(name));
        if (dropped)
            HeapCompaction.Request();
    }

    private static IReadOnlyList<string> ThemeNames(StageTheme theme) =>
        ReferenceEquals(theme, StageTheme.Horror) ? AudioNames.HorrorLoops : AudioNames.NormalLoops;

    private void Install(string name, IReadOnlyList<AudioClip> clips)
    {
        if (!EngineObject.Exists(manager) || !wantedSets.Contains(name))
            return;
        foreach (var clip in clips)
            AudioClipResources.Register(AudioCatalogue.PathOf(clip), clip);
        manager!.SoundTracks[Enum.Parse<eSoundName>(name)] = [.. clips];
    }

    /// <summary>Takes the sound's clips out of the manager; false when it held none.</summary>
    private bool Drop(eSoundName sound)
    {
        if (!EngineObject.Exists(manager) || !manager!.SoundTracks.Remove(sound, out var clips))
            return false;
        foreach (var clip in clips)
            AudioClipResources.Unregister(AudioCatalogue.PathOf(clip));
        return clips.Count > 0;
    }
}
