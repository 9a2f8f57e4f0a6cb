using System.Runtime;
using Assets.Audio;
using Assets.Audio.Music;
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Audio;
using static Quorel.Analytics.AnalyticID;

namespace Scenes.Content;

/// <summary>
/// Keeps a theme's loop sets in the audio manager only while a scene that plays them is loaded: the beat stage of
/// its theme, and the quizzes, whose questions are the normal theme's loops. They are brought in when such a scene
/// loads (on a worker thread behind the scene's first frames when <see cref="AudioLibraryInstaller.InBackground"/>,
/// else at once) and dropped when a scene that does not need them takes its place. Made by <see cref="Attach"/>.
/// </summary>
public sealed class ThemeLoopResidency : MonoBehaviour
{
    private AudioManager? manager;
    private ThemeLoopSource? source;
    private bool inBackground;
    private StageTheme? wanted;
    private Task<IReadOnlyDictionary<string, IReadOnlyList<AudioClip>>>? loading;
    private StageTheme? loadingTheme;

    /// <summary>The theme whose loop sets are in the audio manager, if any.</summary>
    public StageTheme? Resident { get; private set; }

    /// <summary>The theme whose loops the scene of that name plays; null for scenes that play none.</summary>
    public static StageTheme? ThemeOf(string sceneName) => sceneName switch
    {
        SceneNames.nameSceneGameBeat => GameManager.gameModeSelect == GameModeName.beat_horror ? StageTheme.Horror : StageTheme.Normal,
        SceneNames.nameSceneGameGuessEmoji or SceneNames.nameSceneGameGuessVoice => StageTheme.Normal,
        _ => null,
    };

    /// <summary>Adds the residency to <paramref name="holder"/> and brings in what the active scene needs.</summary>
    public static ThemeLoopResidency Attach(GameObject holder, AudioManager manager, ThemeLoopSource source, bool inBackground)
    {
        var residency = holder.GetComponent<ThemeLoopResidency>() ?? holder.AddComponent<ThemeLoopResidency>();
        residency.manager = manager;
        residency.source = source;
        residency.inBackground = inBackground;
        manager.PendingSound = residency.AwaitLoading;
        residency.Want(ThemeOf(SceneManager.GetActiveScene().Name));
        return residency;
    }

    /// <summary>Returns the memory of clips no longer referenced to the system, at once rather than over the next minutes.</summary>
    internal static void ReturnFreedMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
            manager.PendingSound = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (loading is { IsCompleted: true })
            Finish();
    }

    /// <summary>A loop set of the theme being brought in is asked for before it is in: waits for it, then installs.</summary>
    private List<AudioClip>? AwaitLoading(eSoundName sound)
    {
        if (loading is null || loadingTheme is null || !ThemeNames(loadingTheme).Contains(sound.ToString()))
            return null;
        ((IAsyncResult)loading).AsyncWaitHandle.WaitOne();
        Finish();
        return manager!.SoundTracks.GetValueOrDefault(sound);
    }

    private void Finish()
    {
        var done = loading!;
        loading = null;
        if (!done.IsCompletedSuccessfully)
        {
            // The mode plays on without its loops rather than failing.
            Log.Exception(done.Exception!.GetBaseException());
            return;
        }
        if (ReferenceEquals(loadingTheme, wanted))
            Install(loadingTheme!, done.Result);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            Want(ThemeOf(scene.Name));
    }

    private void Want(StageTheme? theme)
    {
        wanted = theme;
        if (Resident is { } resident && !ReferenceEquals(resident, theme))
            Release(resident);
        if (theme is null || ReferenceEquals(Resident, theme) || (loading is not null && ReferenceEquals(loadingTheme, theme)) || source is not { } from)
            return;
        loadingTheme = theme;
        if (inBackground)
        {
            loading = Task.Run(() => from.Load(theme));
            return;
        }
        loading = null;
        Install(theme, from.Load(theme));
    }

    private static IReadOnlyList<string> ThemeNames(StageTheme theme) =>
        ReferenceEquals(theme, StageTheme.Horror) ? AudioNames.HorrorLoops : AudioNames.NormalLoops;

    private void Install(StageTheme theme, IReadOnlyDictionary<string, IReadOnlyList<AudioClip>> loops)
    {
        if (!EngineObject.Exists(manager))
            return;
        foreach (var (name, clips) in loops)
        {
            foreach (var clip in clips)
                AudioClipResources.Register(AudioCatalogue.PathOf(clip), clip);
            manager!.SoundTracks[Enum.Parse<eSoundName>(name)] = [.. clips];
        }
        Resident = theme;
    }

    private void Release(StageTheme theme)
    {
        Resident = null;
        foreach (var name in ThemeNames(theme))
        {
            if (EngineObject.Exists(manager) && manager!.SoundTracks.Remove(Enum.Parse<eSoundName>(name), out var clips))
            {
                foreach (var clip in clips)
                    AudioClipResources.Unregister(AudioCatalogue.PathOf(clip));
            }
        }
        ReturnFreedMemory();
    }
}
