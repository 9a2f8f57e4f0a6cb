using Assets.Audio;
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.Analytics;
using Quorel.Audio;
using Quorel.FirebaseService;
using AdjustSceneObject = QuorelSDK.Runtime.Analytics.AdjustSceneObject;
using AdjustInitializer = QuorelSDK.Runtime.Analytics.AdjustInitializer;

namespace Desktop.Setup;

/// <summary>
/// The managers that live for the whole run, under one object that survives scene loads:
/// remote configuration, messaging, the game data model and its configuration, attribution and tracking,
/// sound (the audio manager, its speakers and the clips synthesized at start-up) and haptics.
/// </summary>
public static class PersistentServices
{
    public const string ObjectName = "Services";

    public static GameObject Create()
    {
        var root = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(root);
        Child<Dispatcher>(root, "Dispatcher");
        Child<FirebaseRemote>(root, "FirebaseRemote");
        Child<FirebaseMessaging>(root, "FirebaseMessaging");
        Child<GameData>(root, "GameData");
        Child<GameConfig>(root, "GameConfig");
        Child<SceneLoadManager>(root, "SceneLoadManager");
        Child<AdjustSceneObject>(root, "Adjust");
        Child<TrackingManager>(root, "TrackingManager");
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
        Child<AudioManager>(root, "AudioManager").Serializers = AudioCatalogue.Install(GameAudioLibrary.Generate());
        Child<VibrationManager>(root, "VibrationManager");
        return root;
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
