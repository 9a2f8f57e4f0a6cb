/*
 * Runs the remote record service against a fake backend, from readiness check through defaults,
 * fetch and activation to reading each record. Tests put JSON in the fake's Values before
 * CreateRemote, then step the host until IsFirebaseGetDataCompleted turns true. That flag marks
 * the end of reading, so fetched records are asserted after it. Tests whose backend never becomes
 * ready step a fixed number of frames instead, since the flag stays false.
 */
using Engine.Core;
using Engine.Json;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Game.Tests.RemoteConfig;

public sealed class FirebaseRemoteTests : RemoteConfigTestBase
{
    private readonly FakeRemoteConfigService service = new();

    /// <summary>
    /// Installed before each test body; tests that need another readiness check replace it before
    /// CreateRemote.
    /// </summary>
    public FirebaseRemoteTests() => UseReadyBackend(service);

    [Fact]
    public void BeforeTheFetch_LiveRecordsAreTheirDefaults_AndNoFlagIsSet()
    {
        // This check is never answered, so start-up stays waiting and nothing may be fetched.
        PlatformServices.Readiness = new ManualReadiness();

        var remote = CreateRemote();
        Host.Step(5);

        // Same instance, not just equal values: until a record is read, the getter hands out the
        // default object itself.
        Assert.Same(remote.apiInforDF, remote.GetApiInfor());
        Assert.Same(remote.rateConfigDF, remote.GetRateConfig());
        Assert.Same(remote.beatNormalModeConfigDF, remote.GetBeatNormalModeConfig());
        Assert.False(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.False(remote.IsFirebaseFetchCompleted);
        Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.Empty(service.Fetches);
    }

    [Fact]
    public void Start_FetchesOnceWithoutCache_ActivatesAndReadsTheFetchedValues()
    {
        service.Values["BeatNormalModeConfig"] = "{\"IndexCharacterAudio\":1,\"TimeResetBeatFollowIndexAudio\":[4.0,6.5]}";
        // Capturing starts before the service exists so that its earliest lines are included.
        using var log = new LogCapture();

        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.True(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.True(remote.IsFirebaseFetchCompleted);
        // One entry proves a single fetch, and its zero cache age means stored values are not
        // accepted in place of fresh ones.
        Assert.Equal([TimeSpan.Zero], service.Fetches);
        Assert.Equal(1, service.Activations);
        Assert.Equal(1, remote.GetBeatNormalModeConfig().IndexCharacterAudio);
        Assert.Equal([4.0f, 6.5f], remote.GetBeatNormalModeConfig().TimeResetBeatFollowIndexAudio);
        Assert.Equal(
            ["Tag Quorel log Fetch completed successfully!", "Tag Quorel log Remote data loaded and ready (last fetch time 01/02/2026 03:04:05)."],
            log.Texts.Where(t => t.Contains("Fetch", StringComparison.Ordinal) || t.Contains("Remote data", StringComparison.Ordinal)));
        // One line is logged for each catalogue key, including keys the backend has no value for.
        Assert.Equal(RemoteRecordCatalogue.Keys.Count, log.Texts.Count(t => t.StartsWith("Tag Quorel log  FirebaseRemote - key ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(LastFetchStatus.Failure, FetchFailureReason.Throttled, "Tag Quorel log Fetch throttled until 01/02/2026 05:00:00")]
    [InlineData(LastFetchStatus.Failure, FetchFailureReason.Error, "Tag Quorel log Fetch failed for unknown reason")]
    [InlineData(LastFetchStatus.Pending, FetchFailureReason.None, "Tag Quorel log Latest Fetch call still pending.")]
    public void FailedFetch_IsLoggedWithItsReason_AndTheRecordsAreStillRead(LastFetchStatus status, FetchFailureReason reason, string line)
    {
        // The 05:00 here is the time the throttled case expects in its log line; the other two
        // cases do not print it.
        service.Info = new ConfigInfo(status, reason, new DateTime(2026, 1, 2, 5, 0, 0, DateTimeKind.Utc), null);
        service.FetchResult = Task.FromException(new RemoteConfigFetchException(reason, "offline"));
        service.Values["RateConfig"] = "{\"CanShow\":true,\"CountShowGuessVoiceMode\":4}";
        using var log = new LogCapture();

        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Contains("Tag Quorel log Fetch encountered an error.", log.Texts);
        Assert.Contains(line, log.Texts);
        // A failed fetch skips activation but not reading, so the value 4 already held by the
        // backend still reaches the record.
        Assert.Equal(0, service.Activations);
        Assert.Equal(4, remote.GetRateConfig().CountShowGuessVoiceMode);
    }

    [Theory]
    [InlineData("{\"CanShow\":true}")]
    [InlineData("{\r\n  \"CanShow\": true,\r\n  \"Unknown\": [1, 2],\r\n  \"Nested\": {\"CountShowGuessVoiceMode\": 9}\r\n}")]
    public void Value_BuildsANewRecordFromItsOwnMembersOnly(string value)
    {
        service.Values["RateConfig"] = value;

        var remote = CreateRemote();
        // Held from before the read, to show below that the default record is not overwritten.
        var rateDefault = remote.rateConfigDF;
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Equal(2, rateDefault.CountShowGuessVoiceMode);
        Assert.True(remote.GetRateConfig().CanShow);
        // A member missing from the JSON becomes 0, not the default's 2, because the record is
        // built anew. The 9 inside Nested must not leak into the outer member of the same name.
        Assert.Equal(0, remote.GetRateConfig().CountShowGuessVoiceMode);
        Assert.Equal(0, remote.GetRateConfig().CountShowBeatMode);
    }

    [Fact]
    public void BadOrEmptyValue_KeepsItsPreviousRecord_WhileLaterKeysStillUpdate()
    {
        // Three kinds of bad value: JSON cut off midway, a number where a list belongs, and a
        // blank line. The first and last keep the whole previous record.
        service.Values["ShowAdConfig"] = "{\"InterResetBeat\":tru";
        service.Values["MoreGameInPubScale"] = "{\"ListImageLink\":5}";
        service.Values["NativeAdFullConfig"] = "\r\n";
        service.Values["RateConfig"] = "{\"CanShow\":false,\"CountShowGuessVoiceMode\":7}";
        using var log = new LogCapture();

        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Same(remote.showAdConfigDF, remote.GetShowAdConfig());
        // A member of the wrong type costs only that member: it takes the default's value.
        Assert.Equal(remote.moreGameInPubScaleDF.ListImageLink, remote.GetMoreGameInPubScale().ListImageLink);
        Assert.Contains(log.Texts, t => t.StartsWith("Remote config MoreGameInPubScale.ListImageLink cannot be read (", StringComparison.Ordinal));
        Assert.Same(remote.nativeAdFullConfigDF, remote.GetNativeAdFullConfig());
        // The 7 shows that the bad values did not stop the reading of this key.
        Assert.Equal(7, remote.GetRateConfig().CountShowGuessVoiceMode);
        // The raw text is logged even though it could not be parsed.
        Assert.Contains("Tag Quorel log  FirebaseRemote - key ShowAdConfig:{\"InterResetBeat\":tru", log.Texts);
        // Values are logged as one-line excerpts: a line break in one cannot start a forged line.
        Assert.Contains("Tag Quorel log  FirebaseRemote - key NativeAdFullConfig: ", log.Texts);
    }

    [Fact]
    public void Defaults_AreTheCompactDefaultRecordsInCatalogueOrder_PlusTheKeysOfSubscribers()
    {
        // Subscribed before the service is created, because handlers add their keys while the
        // defaults are being assembled.
        FirebaseRemote.OnSetDefault += defaults => defaults["moregameInfor"] = "{\"listMoreGame\":[]}";

        var remote = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        var defaults = Assert.IsType<Dictionary<string, object>>(service.Defaults);
        // Compares order as well as content: catalogue keys first, then the subscriber's key.
        Assert.Equal([.. RemoteRecordCatalogue.Keys, "moregameInfor"], defaults.Keys);
        Assert.Equal(JsonUtility.ToJson(remote.rateConfigDF), defaults["RateConfig"]);
        // Compact form has no spaces and writes whole floats without a decimal part, so 8.0
        // appears as 8.
        Assert.Equal("{\"IndexCharacterAudio\":0,\"TimeResetBeatFollowIndexAudio\":[9.6,8,12]}", defaults["BeatNormalModeConfig"]);
        // With no value set by the test, the live record must match its default in content.
        Assert.Equal(JsonUtility.ToJson(remote.rateConfigDF), JsonUtility.ToJson(remote.GetRateConfig()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MessagingToken_IsLoggedOnlyWhenAllowed_AndOnlyAfterEveryRecordIsRead(bool allowed)
    {
        var messaging = new FakeMessagingService("token-123");
        PlatformServices.Messaging = messaging;
        // An empty object leaves the flag false, which is the refused case.
        service.Values["FirebaseConfig"] = allowed ? "{\"LogFirebaseMessagingToken\":true}" : "{}";
        using var log = new LogCapture();

        CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        // Extra frames give a late token request time to appear before the counts are checked.
        Host.Step(3);

        // The fake stores IsFirebaseGetDataCompleted at each request, so a single true means one
        // request, made after reading ended. Refusal must leave the list empty, so the token is
        // not even asked for.
        Assert.Equal(allowed ? [true] : [], messaging.TokenRequestsAfterRead);
        Assert.Equal(allowed ? 1 : 0, log.Count("Firebase token async: token-123"));
    }

    [Fact]
    public void PermissionRequest_LogsItsOutcome_ThenTheToken()
    {
        PlatformServices.Messaging = new FakeMessagingService("token-9");
        service.Values["FirebaseConfig"] = "{\"LogFirebaseMessagingToken\":true}";
        using var log = new LogCapture();
        var remote = CreateRemote();

        remote.RequestPermissionAsync();
        // Two lines are expected: one from the normal load and one from the permission request.
        StepUntil(() => log.Count("Firebase token async: token-9") == 2);

        Assert.Contains("Firebase request permission async: True", log.Texts);
    }

    [Fact]
    public void BackendNeverReady_LeavesTheDefaultsAndTheFlags()
    {
        // An infinite delay keeps the check pending for the whole test.
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings { ReadinessDelay = Timeout.InfiniteTimeSpan });

        var remote = CreateRemote();
        Host.Step(30);

        Assert.False(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.Same(remote.storeConfigDF, remote.GetStoreConfig());
    }

    [Fact]
    public void SecondService_DestroysItselfAndLeavesTheFirst()
    {
        var first = CreateRemote();
        var second = CreateRemote();
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);

        Assert.Same(first, FirebaseRemote.Instance);
        Assert.True(second.IsDestroyed);
        // A second entry here would mean the duplicate had started its own fetch before being
        // destroyed.
        Assert.Equal([TimeSpan.Zero], service.Fetches);
    }
}
