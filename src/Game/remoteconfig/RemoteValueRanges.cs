namespace Quorel.FirebaseService;

/// <summary>
/// The remote durations (seconds) and counts the game checks before use, so that a mistyped value can neither
/// hang the start-up nor flood the player with ads or restarts.
/// </summary>
internal static class RemoteValueRanges
{
    private const double Day = 24 * 60 * 60;
    private const double StartupWait = 60;
    private const double MaxCount = 1_000_000;

    private static readonly RemoteValueRange[] Ranges =
    [
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.InterstitialInterval), 0, Day),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.AdmobInterstitialInterval), 0, Day),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.AppOpenInterval), 0, Day),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.CollapsibleBannerInterval), 0, Day),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.TimeLoading), 0, StartupWait),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.MaxTimeWaitLoadAdsSceneStart), 0, StartupWait),
        RemoteValueRange.Of<ApiInfor>(nameof(ApiInfor.MaxTimeWaitLoadAppOpenSceneStart), 0, StartupWait),
        RemoteValueRange.Of<ShowAdConfig>(nameof(ShowAdConfig.TimeAutoShowInterGameBeat), 10, Day, offAllowed: true),
        RemoteValueRange.Of<ShowAdConfig>(nameof(ShowAdConfig.CountInterPlayAgain), 0, MaxCount),
        RemoteValueRange.Of<ShowAdConfig>(nameof(ShowAdConfig.CountInterNextQuestion), 0, MaxCount),
        RemoteValueRange.Of<BeatNormalModeConfig>(nameof(BeatNormalModeConfig.TimeResetBeatFollowIndexAudio), 1, 60),
        RemoteValueRange.IndexOf<BeatNormalModeConfig>(nameof(BeatNormalModeConfig.IndexCharacterAudio), nameof(BeatNormalModeConfig.TimeResetBeatFollowIndexAudio)),
        RemoteValueRange.Of<NativeBannerConfig>(nameof(NativeBannerConfig.AutoCollapseTime), 0, Day),
        RemoteValueRange.Of<AudioAdsConfig>(nameof(AudioAdsConfig.TimeIntervalOdeeoAds), 0, Day),
        RemoteValueRange.Of<AudioAdsConfig>(nameof(AudioAdsConfig.TimeIntervalShowAudioAdSkippable), 0, Day),
    ];

    /// <summary>Replaces every out-of-range value of <paramref name="record"/> by its default's, one warning each.</summary>
    public static void Apply(object record, object defaults)
    {
        foreach (var range in Ranges)
        {
            if (range.Record == record.GetType())
                range.Apply(record, defaults);
        }
    }
}
