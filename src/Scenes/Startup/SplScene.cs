using Assets.Audio;
using Assets.Quiz;
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Analytics;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.UIManager;
using Scenes.Content;
using Scenes.CrossPromo;
using Scenes.Rewards;
using AdjustInitializer = QuorelSDK.Runtime.Analytics.AdjustInitializer;
using AdjustSceneObject = QuorelSDK.Runtime.Analytics.AdjustSceneObject;
using SessionTracker = QuorelSDK.Runtime.Analytics.SessionTracker;

namespace Scenes.Startup;

/// <summary>
/// The start-up scene: the managers that live for the whole run under <see cref="DontDestroy"/> (services, data,
/// ads, sound, cross-promotion, reward effects, the no-connection guard and the new-version check with their popups),
/// the start-up flow and the canvas that shows the loading screen.
/// </summary>
public static class SplScene
{
    public const string PersistentObjectName = nameof(DontDestroy);
    public const string PopupCanvasName = "PersistentPopups";

    /// <summary>Over the screens of every scene, under the ad placeholders.</summary>
    public const int PopupSortingOrder = 20000;

    public static void Register() => SceneManager.Register(SceneNames.nameSceneSpl, Build);

    public static void Build(Scene scene)
    {
        CreatePersistentManagers();
        new GameObject(nameof(SplashSceneManager)).AddComponent<SplashSceneManager>();
        var canvas = StartupWidgets.Canvas(new GameObject("Canvas"), 0);
        var holder = new GameObject(nameof(CanvasManager), canvas);
        CanvasManager.SetFullRect(holder);
        // Built inactive so the manager has its catalogue and start menu when it wakes.
        holder.SetActive(false);
        var manager = holder.AddComponent<CanvasManager>();
        manager.Serializers = new CanvasPrefAssets
        {
            uiAsset = [new CanvasPrefAssetItem { key = eUIName.SplashMenu, type = eUIType.Menu, ui = SplashMenuView.Create, _key = nameof(eUIName.SplashMenu) }],
        };
        manager.StartMenus = [eUIName.SplashMenu];
        holder.SetActive(true);
    }

    private static void CreatePersistentManagers()
    {
        var root = new GameObject(PersistentObjectName);
        root.AddComponent<DontDestroy>();
        if (root.IsDestroyed || !ReferenceEquals(DontDestroy.Instance, root.GetComponent<DontDestroy>()))
            return;
        // Drawn on other cores; the roster is in place before the config starts. The sound is synthesised once the loading screen's
        // pictures and the roster are done, so the first frame does not wait for cores busy with it.
        var pictures = Task.Run(SplashMenuView.PaintPictures);
        var roster = StartupWork.TakeRoster();
        Child<Dispatcher>(root, "Dispatcher");
        Child<FirebaseRemote>(root, "FirebaseRemote");
        Child<FirebaseMessaging>(root, "FirebaseMessaging");
        Child<GameData>(root, "GameData");
        var gameConfig = Child<GameConfig>(root, "GameConfig");
        Child<SceneLoadManager>(root, "SceneLoadManager");
        Child<AdjustSceneObject>(root, "Adjust");
        Child<TrackingManager>(root, "TrackingManager");
        Child<SessionTracker>(root, "SessionTracker");
        // The start-up component whose app-instance id the mediation manager takes as its user id.
        Child<AdjustInitializer>(root, "AdjustInitializer");
        Child<API>(root, "API");
        Child<IronScrManager>(root, "IronScrManager");
        Child<AdmobManager>(root, "AdmobManager");
        Child<CompatAdsManager>(root, "CompatAdsManager");
        Child<QuorelSDK.Runtime.Ad.Managers.AdsManager>(root, "AdLayer");
        Child<GDPRPopup>(root, "GDPRPopup");
        var audioPlayer = Child<AudioPlayer>(root, "AudioPlayer");
        audioPlayer.mixerAudioManager = Child<MixerAudioManager>(root, "MixerAudioManager");
        audioPlayer.musicSpeaker = Speaker(audioPlayer, "MusicSpeaker", AudioMixer.Default.Music);
        audioPlayer.soundSpeaker = Speaker(audioPlayer, "SoundSpeaker", AudioMixer.Default.SoundFX);
        var audioManager = Child<AudioManager>(root, "AudioManager");
        AudioLibraryInstaller.Begin(audioManager.GameObject, audioManager, Task.WhenAll(pictures, roster));
        gameConfig.CharacterResourceData = roster.Result;
        gameConfig.GuessVoiceQuestionData = QuizQuestionCatalogue.BuildVoice(roster.Result);
        gameConfig.GuessEmojiQuestionData = QuizQuestionCatalogue.BuildEmoji(roster.Result);
        Child<VibrationManager>(root, "VibrationManager");
        CrossPromoManagers.Install(root.Transform);
        RewardEffectOverlay.Install(root.Transform);
        var popups = StartupWidgets.Canvas(new GameObject(PopupCanvasName, root.Transform), PopupSortingOrder);
        Child<InternetChecker>(root, "InternetChecker").noInternetPopup = InternetPopupView.Create(popups);
        Child<NewVersionChecker>(root, "NewVersionChecker").newVersionUpdatePopup = NewVersionPopupView.Create(popups);
    }

    private static T Child<T>(GameObject root, string name) where T : Component, new() =>
        new GameObject(name, root.Transform).AddComponent<T>();

    private static AudioSource Speaker(Component owner, string name, AudioMixerGroup group)
    {
        var speaker = new GameObject(name, owner.Transform).AddComponent<AudioSource>();
        speaker.OutputGroup = group;
        return speaker;
    }
}
