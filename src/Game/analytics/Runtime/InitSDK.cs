using QuorelSDK.Runtime.Singleton;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>Services start-up: registers the attribution adapter when created and learns the app-instance id.</summary>
public sealed class InitSDK : SingletonMonoBehaviour<InitSDK>
{
    public static string firebaseAppInstanceId = string.Empty;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
            return;
        AdjustStartup.RegisterAdapter();
        StartCoroutine(FirebaseAppInstanceId.Request(id => firebaseAppInstanceId = id));
    }
}
