using Engine.Core;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// Registers the attribution adapter when started and learns the app-instance id, which the mediation manager
/// uses as its user id.
/// </summary>
public sealed class AdjustInitializer : MonoBehaviour
{
    public static string firebaseAppInstanceId = string.Empty;

    protected override void Start()
    {
        AdjustStartup.RegisterAdapter();
        StartCoroutine(FirebaseAppInstanceId.Request(id => firebaseAppInstanceId = id));
    }
}
