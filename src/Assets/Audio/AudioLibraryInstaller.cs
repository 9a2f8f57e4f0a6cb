using Engine.Core;
using Quorel.Audio;

namespace Assets.Audio;

/// <summary>
/// Hands the sound library, synthesised on worker threads, to the audio manager on the main thread once it is ready,
/// then leaves. Set <see cref="Library"/> and <see cref="Manager"/> before the object is activated.
/// </summary>
public sealed class AudioLibraryInstaller : MonoBehaviour
{
    /// <summary>Whether start-up synthesis runs behind the loading screen (the window) or is waited for where the scene is built (headless runs and tests, whose frames must not depend on the machine's speed).</summary>
    public static bool InBackground { get; set; }

    /// <summary>Where the synthesised clips are kept between runs (see <see cref="ClipCache"/>); none when null.</summary>
    public static string? CacheFolder { get; set; }

    public Task<GameAudioLibrary>? Library;
    public AudioManager? Manager;

    /// <summary>Starts the synthesis (or the cache read) once <paramref name="after"/> is done, and installs it at once, or on the first frame it is done when <see cref="InBackground"/>.</summary>
    public static void Begin(GameObject holder, AudioManager manager, Task after)
    {
        var cache = CacheFolder;
        var library = after.ContinueWith(_ => cache is null ? GameAudioLibrary.Generate() : ClipCache.Load(cache), TaskScheduler.Default);
        if (!InBackground)
        {
            manager.Serializers = AudioCatalogue.Install(library.Result);
            return;
        }
        manager.AwaitCatalogue();
        var installer = holder.AddComponent<AudioLibraryInstaller>();
        installer.Library = library;
        installer.Manager = manager;
    }

    protected override void Update()
    {
        if (Library is not { IsCompleted: true } library)
            return;
        Library = null;
        Destroy(this);
        if (!EngineObject.Exists(Manager))
            return;
        if (library.IsCompletedSuccessfully)
        {
            Manager!.Serializers = AudioCatalogue.Install(library.Result);
            return;
        }
        // Without its sound the game still plays on, silent, rather than waiting on the loading screen for ever.
        Log.Exception(library.Exception!.GetBaseException());
        Manager!.Serializers = new AudioAsset();
    }
}
