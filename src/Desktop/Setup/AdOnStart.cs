using System.Collections;
using Engine.Core;
using Quorel;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Desktop.Setup;

/// <summary>
/// Asks the ad facade for one ad as soon as its settings are in and, on a device, its network has an ad ready
/// (<c>--show-ad</c>), bypassing pacing and level thresholds, and logs how the request ended: a way for tests and
/// automation to reach an ad without playing.
/// </summary>
public sealed class AdOnStart : MonoBehaviour
{
    public const string ObjectName = "AdOnStart";

    /// <summary>Real seconds a device waits for its network to fill before it asks anyway (and hears no).</summary>
    public const float ReadyPatience = 20f;

    private AdsType adsType;

    public static void Request(AdsType adsType)
    {
        var holder = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(holder);
        holder.AddComponent<AdOnStart>().adsType = adsType;
    }

    /// <summary>The log line a request ends with.</summary>
    public static string ClosedLine(AdsType adsType, bool result) => $"--show-ad {adsType} closed: {result}";

    protected override void Start() => StartCoroutine(ShowWhenReady());

    private IEnumerator ShowWhenReady()
    {
        yield return new WaitUntil(() => API.adsConfigLoaded && API.IsInstanceValid());
        var api = API.Instance!;
        var giveUpAt = Time.RealtimeSinceStartup + ReadyPatience;
        yield return new WaitUntil(() => API.IsEditor() || Ready(api) || Time.RealtimeSinceStartup >= giveUpAt);
        switch (adsType)
        {
            case AdsType.interstitial:
                api.ShowFull(Closed, LocationTracking.none, showWithInterval: false, checkWithLevel: false);
                break;
            case AdsType.rewarded:
                api.ShowReward(Closed, ButtonName.None);
                break;
            case AdsType.banner:
                api.ShowBanner();
                break;
        }
    }

    private bool Ready(API api) => adsType switch
    {
        AdsType.interstitial => api.InterAdReady,
        AdsType.rewarded => api.IsRewardLoaded(),
        _ => true,
    };

    private void Closed(bool result) => Log.Info(ClosedLine(adsType, result));
}
