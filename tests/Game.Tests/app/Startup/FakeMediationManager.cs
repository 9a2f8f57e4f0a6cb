using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.App.Startup;

/// <summary>A mediation manager that only answers whether an interstitial is ready and closes a shown one at once.</summary>
internal sealed class FakeMediationManager : AdsManager
{
    public bool Ready { get; set; } = true;

    public int ReadinessChecks { get; private set; }

    public List<LocationTracking> Shown { get; } = [];

    public override bool IsInterAdReady(bool withInterval = true)
    {
        ReadinessChecks++;
        return Ready;
    }

    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true)
    {
        Shown.Add(interPlaceID);
        callback?.Invoke(true);
    }
}
