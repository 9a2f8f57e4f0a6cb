using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Platform.Backend;
using Quorel.Services;

namespace Quorel.FirebaseService;

/// <summary>
/// The remotely tunable settings. Starts from the shipped default records, fetches once per run, registers the
/// defaults with the remote-config service and then re-reads every record from it. Readers wait for
/// <see cref="IsFirebaseGetDataCompleted"/> when they need remote values; the getters are valid at any time.
/// The fetch and read steps run as continuations of the service's tasks and reach the main thread only through
/// the three flags.
/// </summary>
public sealed class FirebaseRemote : SingletonMonoBehaviour<FirebaseRemote>
{
    /// <summary>The shipped document of default records, key to record object.</summary>
    public const string DefaultsResource = "RemoteConfigDefaults";

    private static volatile bool initCompleted;
    private static volatile bool getDataCompleted;
    private volatile bool fetchCompleted;
    private IRemoteConfigService? remote;

    public ApiInfor apiInfor = new();
    public FirebaseConfig firebaseConfig = new();
    public StoreConfig storeConfig = new();
    public GameRemote gameRemote = new();
    public SpinConfig spinConfig = new();
    public DailyRewardConfig dailyRewardConfig = new();
    public SkinConfig skinConfig = new();
    public IAPConfig iAPConfig = new();
    public IAPId iAPid = new();
    public BannerConfig bannerConfig = new();
    public AudioAdsConfig audioadsConfig = new();
    public ItemBeatCharacterConfig itemBeatCharacterConfig = new();
    public ItemBeatHorrorCharacterConfig itemBeatHorrorCharacterConfig = new();
    public ShowAdConfig showAdConfig = new();
    public MoreGameInPubScale moreGameInPubScale = new();
    public RateConfig rateConfig = new();
    public NativeAdFullConfig nativeAdFullConfig = new();
    public NativeBannerConfig nativeBannerConfig = new();
    public BeatNormalModeConfig beatNormalModeConfig = new();

    public ApiInfor apiInforDF = new();
    public FirebaseConfig firebaseConfigDF = new();
    public StoreConfig storeConfigDF = new();
    public GameRemote gameRemoteDF = new();
    public SpinConfig spinConfigDF = new();
    public DailyRewardConfig dailyRewardConfigDF = new();
    public SkinConfig skinConfigDF = new();
    public IAPConfig iAPConfigDF = new();
    public IAPId iAPidDF = new();
    public BannerConfig bannerConfigDF = new();
    public AudioAdsConfig audioadsConfigDF = new();
    public ItemBeatCharacterConfig itemBeatCharacterConfigDF = new();
    public ItemBeatHorrorCharacterConfig itemBeatHorrorCharacterConfigDF = new();
    public ShowAdConfig showAdConfigDF = new();
    public MoreGameInPubScale moreGameInPubScaleDF = new();
    public RateConfig rateConfigDF = new();
    public NativeAdFullConfig nativeAdFullConfigDF = new();
    public NativeBannerConfig nativeBannerConfigDF = new();
    public BeatNormalModeConfig beatNormalModeConfigDF = new();

    /// <summary>Raised with the defaults (key to JSON text) just before they are registered; subscribers may add keys.</summary>
    public static event Action<Dictionary<string, object>>? OnSetDefault;

    /// <summary>Set once the readiness gate has released this service.</summary>
    public static bool IsFirebaseInitCompleted => initCompleted;

    /// <summary>Set once every record has been re-read from the service.</summary>
    public static bool IsFirebaseGetDataCompleted => getDataCompleted;

    /// <summary>Set when the fetch has finished, whether it succeeded or not.</summary>
    public bool IsFirebaseFetchCompleted => fetchCompleted;

    public ApiInfor GetApiInfor() => apiInfor;

    public FirebaseConfig GetFirebaseConfig() => firebaseConfig;

    public StoreConfig GetStoreConfig() => storeConfig;

    public GameRemote GetGameRemote() => gameRemote;

    public SpinConfig GetSpinConfig() => spinConfig;

    public DailyRewardConfig GetDailyRewardConfig() => dailyRewardConfig;

    public SkinConfig GetSkinConfig() => skinConfig;

    public IAPConfig GetIAPConfig() => iAPConfig;

    public IAPId GetIAPId() => iAPid;

    public BannerConfig GetBannerConfig() => bannerConfig;

    public AudioAdsConfig GetAudioAdsConfig() => audioadsConfig;

    public ItemBeatCharacterConfig GetItemBeatCharacterConfig() => itemBeatCharacterConfig;

    public ItemBeatHorrorCharacterConfig GetItemBeatHorrorCharacterConfig() => itemBeatHorrorCharacterConfig;

    public ShowAdConfig GetShowAdConfig() => showAdConfig;

    public MoreGameInPubScale GetMoreGameInPubScale() => moreGameInPubScale;

    public RateConfig GetRateConfig() => rateConfig;

    public NativeAdFullConfig GetNativeAdFullConfig() => nativeAdFullConfig;

    public NativeBannerConfig GetNativeBannerConfig() => nativeBannerConfig;

    public BeatNormalModeConfig GetBeatNormalModeConfig() => beatNormalModeConfig;

    /// <summary>Clears the flags and the defaults subscribers: a fresh run, for tests and restarts.</summary>
    public static void Reset()
    {
        initCompleted = false;
        getDataCompleted = false;
        OnSetDefault = null;
    }

    /// <summary>Asks for notification permission, logs the outcome, then waits to log the messaging token.</summary>
    public Coroutine? RequestPermissionAsync() => StartCoroutine(RequestPermission());

    /// <summary>Waits for the records, then logs the messaging token when <see cref="FirebaseConfig"/> allows it.</summary>
    public Coroutine? InitializeFCM() => StartCoroutine(WaitGetFirebaseTokenAsync());

    /// <summary>The service's diagnostic line.</summary>
    internal static void ApiDebug(string content) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Tag Quorel log {0}", content));

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
            return;
        RemoteRecordCatalogue.LoadDefaultRecords(this, DefaultsResource, Resources.LoadText(DefaultsResource));
        RemoteRecordCatalogue.UseDefaults(this);
        FirebaseInstance.CheckAndTryInit(Init);
        StartCoroutine(WaitFetchCompleted());
    }

    private static IMessagingService Messaging =>
        PlatformServices.Messaging ?? throw new InvalidOperationException("no messaging service is set");

    private void Init()
    {
        initCompleted = true;
        var service = PlatformServices.RemoteConfig ?? throw new InvalidOperationException("no remote-config service is set");
        remote = service;
        // Cache expiry zero: every run asks the server.
        service.FetchAsync(TimeSpan.Zero).ContinueWith(
            fetch => OnFetchCompleted(service, fetch),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        StartCoroutine(WaitGetFirebaseTokenAsync());
    }

    private void OnFetchCompleted(IRemoteConfigService service, Task fetch)
    {
        try
        {
            if (fetch.IsCanceled)
                ApiDebug("Fetch canceled.");
            else if (fetch.IsFaulted)
                ApiDebug("Fetch encountered an error.");
            else if (fetch.IsCompleted)
                ApiDebug("Fetch completed successfully!");
            ReportFetch(service);
        }
        finally
        {
            // Set in every case, so the defaults are registered and read even when the fetch failed.
            fetchCompleted = true;
        }
    }

    private static void ReportFetch(IRemoteConfigService service)
    {
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Not awaited: the read step sees the fetched values once activation has taken effect.
                _ = service.ActivateAsync();
                ApiDebug(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                ApiDebug("Fetch throttled until " + string.Format(CultureInfo.InvariantCulture, "{0}", info.ThrottledEndTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                ApiDebug("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                ApiDebug("Latest Fetch call still pending.");
                break;
        }
    }

    private IEnumerator WaitFetchCompleted()
    {
        yield return new WaitUntil(() => fetchCompleted);
        RegisterDefaults();
    }

    private void RegisterDefaults()
    {
        var service = remote!;
        var defaults = RemoteRecordCatalogue.DefaultValues(this);
        OnSetDefault?.Invoke(defaults);
        service.SetDefaultsAsync(defaults).ContinueWith(
            _ => ReadRecords(service),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void ReadRecords(IRemoteConfigService service)
    {
        RemoteRecordCatalogue.ReadAll(this, service);
        getDataCompleted = true;
    }

    private IEnumerator WaitGetFirebaseTokenAsync()
    {
        yield return new WaitUntil(() => getDataCompleted);
        if (!firebaseConfig.LogFirebaseMessagingToken)
            yield break;
        var request = Messaging.GetTokenAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        if (request.IsCompletedSuccessfully)
            Log.Info("Firebase token async: " + request.Result);
        else
            Log.Warning("Firebase token async failed: " + Failure(request));
    }

    private IEnumerator RequestPermission()
    {
        var request = Messaging.RequestPermissionAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        Log.Info("Firebase request permission async: " + (request.IsCompletedSuccessfully ? request.Result.ToString() : Failure(request)));
        StartCoroutine(WaitGetFirebaseTokenAsync());
    }

    private static string Failure(Task task) =>
        task.Exception?.GetBaseException().Message ?? task.Status.ToString();
}
