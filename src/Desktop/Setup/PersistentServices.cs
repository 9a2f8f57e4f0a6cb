using Engine.Core;
using Quorel;
using Quorel.Analytics;
using Quorel.FirebaseService;
using AdjustSceneObject = QuorelSDK.Runtime.Analytics.AdjustSceneObject;
using InitSDK = QuorelSDK.Runtime.Analytics.InitSDK;

namespace Desktop.Setup;

/// <summary>
/// The managers that live for the whole run, under one object that survives scene loads:
/// remote configuration, messaging, the game data model and its configuration, attribution and tracking.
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
        Child<AdjustSceneObject>(root, "Adjust");
        Child<TrackingManager>(root, "TrackingManager");
        Child<InitSDK>(root, "InitSDK");
        return root;
    }

    private static void Child<T>(GameObject root, string name) where T : Component, new() =>
        new GameObject(name, root.Transform).AddComponent<T>();
}
