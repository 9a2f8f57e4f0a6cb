using Assets.Audio;
using Assets.Audio.Music;
using Assets.UI.Art;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using Quorel.UIManager;
using Scenes.Content;
using Scenes.Startup;

namespace Benchmarks;

/// <summary>
/// The phases of start-up that need no window: the home menu's sound read from a warm clip cache and made on a cold
/// one (measured loop by loop, then written), the first loop set a mode asks for on a cold cache, the loading
/// screen's pictures and the roster painted and built as the start-up work does on its worker threads, and the
/// start-up scene built and run for its first frame headless, its sound read from a warm cache.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShippedRuntimeConfig))]
[MedianColumn]
public class StartupPhasesBenchmark
{
    private string root = null!;
    private string warm = null!;
    private string cold = null!;
    private float stageGain;
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "jingloo-startup-bench-" + Guid.NewGuid().ToString("N"));
        warm = Path.Combine(root, "warm");
        cold = Path.Combine(root, "cold");
        stageGain = ClipCache.LoadWithoutLoops(warm).StageGain;
    }

    [IterationSetup(Targets = [nameof(HomeAudioCold), nameof(FirstLoopSetCold)])]
    public void EmptyColdCache()
    {
        if (Directory.Exists(cold))
            Directory.Delete(cold, recursive: true);
    }

    [Benchmark]
    public GameAudioLibrary HomeAudioWarm() => ClipCache.LoadWithoutLoops(warm);

    [Benchmark]
    public GameAudioLibrary HomeAudioCold() => ClipCache.LoadWithoutLoops(cold);

    /// <summary>What a first pick-up of a character waits for on a cold cache: its three variants rendered at once and written.</summary>
    [Benchmark]
    public IReadOnlyList<Engine.Audio.AudioClip> FirstLoopSetCold() => ClipCache.LoadSet(cold, StageTheme.Normal, "TovikBeatNormal", stageGain);

    [Benchmark]
    public object LoadingPicturesAndRoster()
    {
        var pictures = Task.Run(() => (BackdropArt.HomeBackground(), BackdropArt.Logo(), RewardArt.Coin(), RewardArt.Diamond()));
        var roster = Task.Run(CharacterCatalogue.Build);
        return (pictures.Result, roster.Result);
    }

    /// <summary>A fresh engine with none of the run-wide managers an earlier build left, so each build makes them all.</summary>
    [IterationSetup(Target = nameof(StartupSceneFirstFrame))]
    public void FreshEngine()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        EngineLoop.Reset();
        EventDispatcher.ClearAllListener();
        PlatformServices.Reset();
        FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        FirebaseMessaging.Reset();
        QuorelSDK.Runtime.Analytics.TrackingManager.Reset();
        GameData.allDataLoaded = false;
        MobileAds.Reset();
        Quorel.Moregame.MoregameManager.Reset();
        API.Reset();
        ATT.Reset();
        CanvasResources.Clear();
        SplashMenu.Reset();
        DataFolder.Override = Path.Combine(root, "data-" + Guid.NewGuid().ToString("N"));
        AudioLibraryInstaller.InBackground = false;
        AudioLibraryInstaller.CacheFolder = warm;
        host = new HeadlessHost();
        SplScene.Register();
    }

    [Benchmark]
    public void StartupSceneFirstFrame()
    {
        SceneManager.LoadScene(SceneNames.nameSceneSpl);
        host!.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        AudioLibraryInstaller.CacheFolder = null;
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
