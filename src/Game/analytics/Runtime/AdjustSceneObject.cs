using System.Collections;
using Engine.Core;
using Platform.Analytics;
using Quorel.Services;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// The attribution service's object in the scene. Unless it is set to start manually it starts the service itself
/// with its own token; a session counts as started once the service knows the attribution device id.
/// </summary>
public sealed class AdjustSceneObject : MonoBehaviour
{
    public const string ProductionEnvironment = "production";

    public bool startManually = true;
    public string appToken = string.Empty;

    /// <summary>Raised with the attribution device id when the session has started.</summary>
    public event Action<string>? SessionSucceeded;

    /// <summary>The current attribution. The desktop service reports no campaign data, so it stays empty there.</summary>
    public AdjustAttribution Attribution { get; } = new();

    public void StartSdk(string token)
    {
        var service = PlatformServices.Attribution;
        if (service is null)
        {
            Log.Warning("No attribution service is set; attribution stays off.");
            return;
        }
        service.Start(token, ProductionEnvironment);
        if (service.IsStarted)
            StartCoroutine(WaitForSession(service));
    }

    protected override void Start()
    {
        if (!startManually)
            StartSdk(appToken);
    }

    private IEnumerator WaitForSession(IAttributionService service)
    {
        yield return new WaitUntil(() => service.AttributionId.Length > 0);
        SessionSucceeded?.Invoke(service.AttributionId);
    }
}
