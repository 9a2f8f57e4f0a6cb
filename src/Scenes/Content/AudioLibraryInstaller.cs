using Assets.Audio;
using Engine.Core;
using Quorel.Audio;

namespace Scenes.Content;

/// <summary>
/// Hands the sound library, synthesised on worker threads, to the audio manager on the main thread once it is ready,
/// then leaves. The manager is given the cues and the music; the themes' loop sets are brought in by a
/// <see cref="ThemeLoopResidency"/> while a mode needs them. Made by <see cref="Begin"/>.
/// </summary>
public sealed class AudioLibraryInstaller : MonoBehaviour
{
    /// <summary>Whether start-up synthesis runs behind the loading screen (the window) or is waited for where the scene is built (headless runs and tests, whose frames must not depend on the machine's speed).</summary>
    public static bool InBackground { get; set; }

    /// <summary>Where the synthesised clips are kept between runs (see <see cref="ClipCache"/>); none when null.</summary>
    public static string? CacheFolder { get; set; }

    private Task? after;
    private string? cache;
    private Func<GameAudioLibrary>? make;
    private int builtOnFrame;
    private Task<GameAudioLibrary>? library;
    private AudioManager? manager;

    /// <summary>
    /// Makes the library (from the cache when <see cref="CacheFolder"/> is set) once <paramref name="after"/> is done,
    /// and installs it at once; when <see cref="InBackground"/>, the work starts once the first frame is on the screen
    /// (so the loading screen does not wait for cores busy with it) and is installed on the first frame it is done.
    /// </summary>
    public static void Begin(GameObject holder, AudioManager manager, Task after)
    {
        var cache = CacheFolder;
        GameAudioLibrary Make() => cache is null ? HomeAudioSynthesis.Generate() : ClipCache.LoadWithoutLoops(cache);
        if (!InBackground)
        {
            Install(holder, manager, after.ContinueWith(_ => Make(), TaskScheduler.Default).Result, cache, inBackground: false);
            return;
        }
        manager.AwaitCatalogue();
        var installer = holder.AddComponent<AudioLibraryInstaller>();
        installer.after = after;
        installer.make = Make;
        installer.cache = cache;
        installer.builtOnFrame = Time.FrameCount;
        installer.manager = manager;
    }

    protected override void Update()
    {
        // The first frame is drawn after its updates: the frame after it starts the work.
        if (library is null && make is not null && Time.FrameCount > builtOnFrame + 1)
        {
            var work = make;
            library = after!.ContinueWith(_ => work(), TaskScheduler.Default);
            make = null;
        }
        if (library is not { IsCompleted: true } done)
            return;
        library = null;
        Destroy(this);
        if (!EngineObject.Exists(manager))
            return;
        if (done.IsCompletedSuccessfully)
        {
            Install(manager!.GameObject, manager, done.Result, cache, inBackground: true);
            return;
        }
        // Without its sound the game still plays on, silent, rather than waiting on the loading screen for ever.
        Log.Exception(done.Exception!.GetBaseException());
        manager!.Serializers = new AudioAsset();
    }

    private static void Install(GameObject holder, AudioManager manager, GameAudioLibrary library, string? cache, bool inBackground)
    {
        manager.Serializers = AudioCatalogue.Install(library);
        ThemeLoopResidency.Attach(holder, manager, new ThemeLoopSource(library.StageGain, cache), inBackground);
        // What synthesis left behind (the loops it measured, their buffers) goes back to the system before the first mode.
        HeapCompaction.Request();
    }
}
