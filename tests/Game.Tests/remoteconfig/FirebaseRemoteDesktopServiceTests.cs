/*
 * Runs the remote records against the real desktop config service, with a file as the remote
 * source and a temporary folder as its store. StartRun installs a service over that folder,
 * CreateRemote starts the component, and StepUntil waits for the records to be read. Two cases are
 * covered: a fetch that fails with nothing stored, and one that fails after an earlier run has
 * stored its values.
 */
using Engine.Core;
using Engine.Json;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Game.Tests.RemoteConfig;

/// <summary>The service on the desktop's real remote config, kept in a temporary data folder.</summary>
public sealed class FirebaseRemoteDesktopServiceTests : RemoteConfigTestBase
{
    private readonly string folder = Directory.CreateTempSubdirectory("firebase-remote-").FullName;
    /// <summary>
    /// Holds every service that StartRun makes, since one test makes two, so that Dispose can
    /// release them before it deletes their folder.
    /// </summary>
    private readonly List<RemoteConfigService> services = [];

    public override void Dispose()
    {
        foreach (var service in services)
            service.Dispose();
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void NetworkOffAtFirstStart_EveryGetterGivesTheDefault_AndTheReadCompletes()
    {
        using var log = new LogCapture();
        // This path is never created, so the fetch fails, and the new folder holds no values from
        // an earlier run.
        StartRun(Path.Combine(folder, "unreachable.json"));

        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Contains("Tag Quorel log Fetch encountered an error.", log.Texts);
        Assert.Contains("Tag Quorel log Fetch failed for unknown reason", log.Texts);
        // Compared as JSON text and not by reference, because the read may build a new record from
        // the default's text.
        Assert.Equal(Json(remote.apiInforDF), Json(remote.GetApiInfor()));
        Assert.Equal(Json(remote.firebaseConfigDF), Json(remote.GetFirebaseConfig()));
        Assert.Equal(Json(remote.storeConfigDF), Json(remote.GetStoreConfig()));
        Assert.Equal(Json(remote.gameRemoteDF), Json(remote.GetGameRemote()));
        Assert.Equal(Json(remote.spinConfigDF), Json(remote.GetSpinConfig()));
        Assert.Equal(Json(remote.dailyRewardConfigDF), Json(remote.GetDailyRewardConfig()));
        Assert.Equal(Json(remote.skinConfigDF), Json(remote.GetSkinConfig()));
        Assert.Equal(Json(remote.iAPConfigDF), Json(remote.GetIAPConfig()));
        Assert.Equal(Json(remote.iAPidDF), Json(remote.GetIAPId()));
        Assert.Equal(Json(remote.bannerConfigDF), Json(remote.GetBannerConfig()));
        Assert.Equal(Json(remote.audioadsConfigDF), Json(remote.GetAudioAdsConfig()));
        Assert.Equal(Json(remote.itemBeatCharacterConfigDF), Json(remote.GetItemBeatCharacterConfig()));
        Assert.Equal(Json(remote.itemBeatHorrorCharacterConfigDF), Json(remote.GetItemBeatHorrorCharacterConfig()));
        Assert.Equal(Json(remote.showAdConfigDF), Json(remote.GetShowAdConfig()));
        Assert.Equal(Json(remote.moreGameInPubScaleDF), Json(remote.GetMoreGameInPubScale()));
        Assert.Equal(Json(remote.rateConfigDF), Json(remote.GetRateConfig()));
        Assert.Equal(Json(remote.nativeAdFullConfigDF), Json(remote.GetNativeAdFullConfig()));
        Assert.Equal(Json(remote.nativeBannerConfigDF), Json(remote.GetNativeBannerConfig()));
        Assert.Equal(Json(remote.beatNormalModeConfigDF), Json(remote.GetBeatNormalModeConfig()));
    }

    [Fact]
    public void ActivatedValues_ServeTheNextRun_WhenItsFetchFails()
    {
        var document = Path.Combine(folder, "remote.json");
        // RateConfig is a nested object, while ShowAdConfig is a string that itself holds JSON.
        // Both forms must reach their records.
        File.WriteAllText(document, "{\"RateConfig\":{\"CanShow\":true,\"CountShowGuessVoiceMode\":7},\"ShowAdConfig\":\"{\\\"TimeAutoShowInterGameBeat\\\":45}\"}");
        StartRun(document);
        var first = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.Equal(7, first.GetRateConfig().CountShowGuessVoiceMode);

        // With the source gone the second fetch fails, so 7 and 45 can come only from what the
        // first run left in the folder.
        File.Delete(document);
        // Must come before StartRun, because it also clears the platform services. It resets the
        // completed flag too; otherwise the next wait would end at once on the first run's result.
        RestartEngine();
        using var log = new LogCapture();
        StartRun(document);
        var second = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Contains("Tag Quorel log Fetch failed for unknown reason", log.Texts);
        Assert.Equal(7, second.GetRateConfig().CountShowGuessVoiceMode);
        Assert.Equal(45f, second.GetShowAdConfig().TimeAutoShowInterGameBeat);
        // ApiInfor was never in the document, so it still falls back to its default.
        Assert.Equal(Json(second.apiInforDF), Json(second.GetApiInfor()));
    }

    /// <summary>
    /// Begins a run on the same folder, so a later service finds what an earlier one stored. Call
    /// it before CreateRemote.
    /// </summary>
    private void StartRun(string source)
    {
        var service = new RemoteConfigService(new BackendSettings { ConfigSource = source }, folder);
        services.Add(service);
        UseReadyBackend(service);
    }

    private static string Json(object record) => JsonUtility.ToJson(record);
}
