/*
 * Drives the RemoteConfig component against a fake service through a faulted fetch, a successful
 * one, typed reads and the keys of the config records. The two fetch tests create the component,
 * step until IsLoaded and then look at what the service was asked to do and what was logged.
 * Entries given to AddData before that point end up among the registered defaults, while a later
 * one is turned away. The typed reads need no stepping and take their text from the fake's Values.
 */
using Engine.Core;
using Engine.Json;
using Platform.Backend;
using QuorelSDK.Runtime.RemoteConfig;

namespace Game.Tests.RemoteConfig;

public sealed class ServicesRemoteConfigTests : RemoteConfigTestBase
{
    private readonly FakeRemoteConfigService service = new();

    public ServicesRemoteConfigTests() => UseReadyBackend(service);

    [Fact]
    public void FaultedFetch_LogsTheFaultAndTheCompletion_ThenRegistersTheDefaults()
    {
        // The faulted task and the Info record are separate inputs, so both are set to describe
        // the same failure. The exception's message comes back in the was-faulted line.
        service.FetchResult = Task.FromException(new RemoteConfigFetchException(FetchFailureReason.Error, "no route to host"));
        service.Info = new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, null, null);
        service.Values[QuorelSDK.Runtime.RemoteConfig.RemoteConfig.TestKey] = "hello";
        using var log = new LogCapture();
        var component = NewComponent();
        var raised = 0;
        component.OnSetDefaultValues += () => raised++;
        component.AddData("GameRemote", "{\"useAdsIngame\":true}");
        component.AddData("Extra", "{}");

        StepUntil(() => component.IsLoaded);
        // Loading is over by now, so this entry is refused: it is absent from additionalData and
        // causes the last warning in the expected log.
        component.AddData("Late", "{}");

        Assert.Equal(1, raised);
        Assert.Equal([TimeSpan.Zero], service.Fetches);
        var defaults = Assert.IsType<Dictionary<string, object>>(service.Defaults);
        // The order counts. GameRemote stands fourth, among the built-in records, although the
        // test supplied its value, while Extra comes after them all.
        Assert.Equal(["DailyRewardConfig", "FirebaseConfig", "IAPConfig", "GameRemote", "ItemInGameConfig", "Extra"], defaults.Keys);
        Assert.Equal("{\"useAdsIngame\":true}", defaults["GameRemote"]);
        Assert.Equal(JsonUtility.ToJson(new ItemInGameConfig()), defaults["ItemInGameConfig"]);
        Assert.DoesNotContain("Late", component.defaultRemoteConfigData.additionalData.Keys);
        // The sequence must match exactly, so lines starting with "Remote config fetch failed" are
        // filtered out first. The completion line appears after a fault too, and therefore does
        // not tell a good fetch from a bad one. "hello" is the value stored under TestKey.
        Assert.Equal(
            [
                (LogLevel.Log, "QUOREL SDK: Initializing Firebase Instance"),
                (LogLevel.Warning, "QUOREL SDK: Task was-faulted: no route to host"),
                (LogLevel.Log, "QUOREL SDK: Task was successfully."),
                (LogLevel.Warning, "QUOREL SDK: Fetch failed for unknown reason"),
                (LogLevel.Log, "QUOREL SDK: hello"),
                (LogLevel.Log, "QUOREL SDK: Firebase Available!"),
                (LogLevel.Warning, "QUOREL SDK: Remote data already loaded."),
            ],
            log.Lines.Where(l => !l.Text.StartsWith("Remote config fetch failed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Sets neither FetchResult nor Info, so it relies on the fake's initial state describing a
    /// fetch that worked.
    /// </summary>
    [Fact]
    public void SuccessfulFetch_IsActivated()
    {
        using var log = new LogCapture();
        var component = NewComponent();

        StepUntil(() => component.IsLoaded);

        Assert.Equal(1, service.Activations);
        Assert.Contains((LogLevel.Log, "QUOREL SDK: Remote data loaded at 01/02/2026 03:04:05"), log.Lines);
    }

    [Fact]
    public void TypedReads_GiveTheValue_OrLogAndFallBack()
    {
        service.Values["count"] = "12";
        service.Values["ratio"] = "1.5";
        service.Values["flag"] = "true";
        service.Values["rate"] = "{\"CanShow\":true,\"Feedbacks\":[\"Too hard\"]}";
        service.Values["bad"] = "twelve";
        var component = NewComponent();
        using var log = new LogCapture();

        Assert.Equal("12", component.GetString("count"));
        Assert.Equal(12L, component.GetLong("count"));
        Assert.Equal(1.5, component.GetDouble("ratio"));
        Assert.True(component.GetBoolean("flag"));
        var rate = component.Get<QuorelSDK.Runtime.RemoteConfig.RateConfig>("rate");
        Assert.NotNull(rate);
        Assert.True(rate.CanShow);
        Assert.Equal(["Too hard"], rate.Feedbacks);
        // Proves that good reads are silent and gives the error count below a clean start. The
        // four reads of "bad" then add one error each and return 0, 0, false and null.
        Assert.Empty(log.Lines);

        Assert.Equal(0L, component.GetLong("bad"));
        Assert.Equal(0d, component.GetDouble("bad"));
        Assert.False(component.GetBoolean("bad"));
        Assert.Null(component.Get<ShopConfig>("bad"));
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("<color=red>Failed to load remote data: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// ApiInfo is the exception because its key ends in an extra "r". The dictionary item holds the
    /// record itself, not a copy, so a later change to the record shows through the item.
    /// </summary>
    [Fact]
    public void RecordKeys_AreTheirClassNames_ExceptApiInfo()
    {
        Assert.Equal("ApiInfor", new ApiInfo().Key);
        Assert.Equal("ShopConfig", new ShopConfig().GetDictionaryItem().Key);
        var record = new SpinConfig();
        Assert.Same(record, record.GetDictionaryItem().Value);
    }

    /// <summary>
    /// The type name is written in full because inside Game.Tests a bare RemoteConfig would mean
    /// the namespace Game.Tests.RemoteConfig.
    /// </summary>
    private static QuorelSDK.Runtime.RemoteConfig.RemoteConfig NewComponent() =>
        new GameObject("RemoteConfig").AddComponent<QuorelSDK.Runtime.RemoteConfig.RemoteConfig>();
}
