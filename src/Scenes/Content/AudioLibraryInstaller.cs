using Assets.Audio;
using Engine.Core;
using Quorel.Audio;

namespace Scenes.Content;

/// <summary>
/// Hands the sound library, synthesised on worker threads, to the audio manager on the main thread once it is ready,
/// then leaves. Made by <see cref="Begin"/>.
/// </summary>
public sealed class AudioLibraryInstaller : MonoBehaviour
{
    /// <summary>Whether start-up synthesis runs behind the loading screen (the window) or is waited for where the scene is built (headless runs and tests, whose frames must not depend on the machine's speed).</summary>
    public static bool InBackground { get; set; }

    /// <summary>Where the synthesised clips are kept between runs (see <see cref="ClipCache"/>); none when null.</summary>
    public static string? CacheFolder { get; set; }

    private Task? after;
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
        GameAudioLibrary Make() => cache is null ? GameAudioLibrary.Generate() : ClipCache.Load(cache);
        if (!InBackground)
        {
            manager.Serializers = AudioCatalogue.Install(after.ContinueWith(_ => Make(), TaskScheduler.Default).Result);
            return;
        }
        manager.AwaitCatalogue();
        var installer = holder.AddComponent<AudioLibraryInstaller>();
        installer.after = after;
        installer.make = Make;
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
            manager!.Serializers = AudioCatalogue.Install(done.Result);
            return;
        }
        // Without its sound the game still plays on, silent, rather than waiting on the loading screen for ever.
        Log.Exception(done.Exception!.GetBaseException());
        manager!.Serializers = new AudioAsset();
    }
}
