using Engine.Core;

namespace Quorel;

/// <summary>The in-game ad service's manager: it only checks its key in the services settings.</summary>
public sealed class AdvertyManager : MonoBehaviour
{
    public const string MissingSettingsMessage = "Quorel Settings is NULL";
    public const string MissingKeyMessage = "QuorelSettings AdvertyApiKey is EMPTY!!!";

    public QuorelSettings? quorelSettings;

    protected override void Start()
    {
        quorelSettings = API.Instance?.GetQuorelSettings();
        if (quorelSettings is null)
            Log.Error(MissingSettingsMessage);
        else if (string.IsNullOrEmpty(quorelSettings.advertyApiKey))
            Log.Error(MissingKeyMessage);
    }
}
