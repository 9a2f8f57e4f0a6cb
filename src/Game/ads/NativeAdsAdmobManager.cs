using Engine.Core;

namespace Quorel;

/// <summary>Holds the AdMob native unit ids; native ads are served by the native-ad manager, so requests here do nothing.</summary>
public sealed class NativeAdsAdmobManager : SingletonMonoBehaviour<NativeAdsAdmobManager>
{
    public List<string> admobNativeID = [];

    public void RequestNativeAd()
    {
    }

    protected override void Start()
    {
        var settings = API.Instance?.GetQuorelSettings();
        if (settings is null)
        {
            Log.Info("Quorel Settings is NULL");
            return;
        }
        admobNativeID = [.. settings.admobNativeID];
        if (admobNativeID.Count == 0)
            Log.Info("AdmobNativeId is EMPTY");
    }
}
