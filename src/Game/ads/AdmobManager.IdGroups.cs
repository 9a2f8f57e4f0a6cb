using Engine.Core;

namespace Quorel;

/// <summary>
/// Which placement's units a load uses. Until an interstitial or app-open ad has loaded, or the start-up flow has
/// handed over to the home scene, the start-game units serve; afterwards the in-game (resume) units.
/// Of several groups with the same placement the last one counts; a group without ids counts as missing.
/// </summary>
public sealed partial class AdmobManager
{
    private static bool ShowAppOpenSplash => RemoteApiInfor.ShowAppOpenSplash;

    private static bool StartGameHandedOver => Api?.isShowAppOpenOrInterStartGame ?? false;

    /// <summary>The interstitial group for the next load, or null; sets <see cref="lengthOfAdId"/> to its length.</summary>
    public AdsInterIdsGroup? GetInterstitialGroup()
    {
        int? start = null;
        int? inGame = null;
        for (var i = 0; i < interstitialIDs.Count; i++)
        {
            var group = interstitialIDs[i];
            var hasIds = group.adsIds is { Count: > 0 };
            if (group.placement == AdPlace.start_game)
            {
                if (hasIds)
                    start = i;
                else
                    Log.Info("Ad Unit Id Interstitial Start Game is Null");
            }
            else if (group.placement == AdPlace.in_game)
            {
                if (hasIds)
                    inGame = i;
                else
                    Log.Info("Ad Unit Id Interstitial In Game is Null");
            }
        }
        int? chosen;
        if (StartGameHandedOver || ShowAppOpenSplash)
        {
            Log.Info("Debug InterAds: indexIngame: " + (inGame?.ToString() ?? "Null"));
            chosen = inGame;
        }
        else if (start is not null)
        {
            Log.Info("Debug InterAds: indexIdStart: " + start);
            chosen = start;
        }
        else
        {
            Log.Info("Debug InterAds: indexIdStart: null -> Replace = indexIngame");
            chosen = inGame;
        }
        if (chosen is null)
            return null;
        var result = interstitialIDs[chosen.Value];
        lengthOfAdId = result.adsIds.Count;
        return result;
    }

    /// <summary>The app-open group for the next load, or null.</summary>
    public AdsIdsGroup? GetAppOpenGroup()
    {
        int? start = null;
        int? resume = null;
        for (var i = 0; i < appOpenAdIds.Count; i++)
        {
            var group = appOpenAdIds[i];
            var hasIds = group.adsIds is { Count: > 0 };
            if (hasIds)
                lengthOfAppOpenID = group.adsIds.Count;
            if (group.placement == AppOpenPlacement.app_open_ads)
            {
                if (hasIds)
                    start = i;
                else
                    Log.Info("Ad Unit Id App Open Start Game is Null");
            }
            else if (group.placement == AppOpenPlacement.app_open_resume)
            {
                if (hasIds)
                    resume = i;
                else
                    Log.Info("Ad Unit Id App Open Resume Game is Null");
            }
        }
        int? chosen;
        if (StartGameHandedOver || !ShowAppOpenSplash)
        {
            Log.Info("Debug Admob Appopen : indexIdResume: " + (resume?.ToString() ?? "Null"));
            chosen = resume;
        }
        else if (start is not null)
        {
            Log.Info("Debug Admob Appopen : indexIdStart: " + start);
            chosen = start;
        }
        else
        {
            Log.Info("Debug Admob Appopen : indexIdStart: null -> Replace = indexIdResume");
            chosen = resume;
        }
        return chosen is null ? null : appOpenAdIds[chosen.Value];
    }
}
