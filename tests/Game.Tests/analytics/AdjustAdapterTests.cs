/*
 * Checks how AdjustAdapter starts the attribution SDK and what it sends as user properties,
 * revenue and named events. The tests compare the recorded calls in Calls with expected texts.
 * Starting a session needs an AdjustSceneObject in the scene before Init, which either starts it
 * or leaves it to start itself on a later host step. Revenue and named events are sent here
 * without a scene object.
 */
using Engine.Core;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class AdjustAdapterTests : TrackingTestBase
{
    /// <summary>
    /// Only the Android token is filled in, so the tests rely on the adapter reading that one on
    /// the test host.
    /// </summary>
    private static GdkTrackingSettings Settings(string token) => new() { adjustSettings = new AdjustSettings { appTokenAndroid = token } };

    private static AdjustSceneObject SceneObject(bool startManually = true)
    {
        var sdk = new GameObject("Adjust").AddComponent<AdjustSceneObject>();
        sdk.startManually = startManually;
        // Differs from the tokens used in the settings, so the recorded call shows which of the
        // two was taken.
        sdk.appToken = "own-token";
        return sdk;
    }

    [Fact]
    public void Without_the_scene_object_nothing_starts_and_the_error_is_logged()
    {
        using var log = new LogCapture();

        new AdjustAdapter().Init(Settings("token"));

        Assert.Empty(Calls);
        Assert.Equal(["QUOREL SDK: Initializing AdjustAdapter", "<color=red>No Adjust object found. Please add Adjust object to the scene.</color>"], log.Texts);
    }

    /// <summary>
    /// A token in the settings wins over the one on the scene object, which is used when the
    /// settings have none.
    /// </summary>
    [Theory]
    [InlineData("settings-token", "settings-token")]
    [InlineData("", "own-token")]
    public void A_manual_scene_object_is_started_in_production_with_the_settings_token_or_its_own(string settingsToken, string started)
    {
        SceneObject();

        new AdjustAdapter().Init(Settings(settingsToken));

        Assert.Equal(["token=" + started, "environment=production"], Assert.Single(Calls).Texts);
    }

    [Fact]
    public void A_scene_object_that_starts_itself_is_left_to_do_so()
    {
        SceneObject(startManually: false);

        new AdjustAdapter().Init(Settings("settings-token"));
        // Init must leave this object alone. It starts on the next host step with its own token,
        // so the settings token plays no part.
        Assert.Empty(Calls);
        Host.Step();

        Assert.Equal(["token=own-token", "environment=production"], Assert.Single(Calls).Texts);
    }

    [Fact]
    public void After_the_session_starts_the_attribution_id_and_attribution_become_user_properties()
    {
        OpenGate();
        SceneObject();
        // User properties go out through this adapter, so it has to be in place before the
        // attribution id arrives.
        UseAdapters(new FirebaseTrackingAdapter());
        new AdjustAdapter().Init(Settings("token"));
        Host.Step(3);
        // Three steps without an id send no property, so the adapter goes on waiting.
        Assert.DoesNotContain(CallsTo(RecordingAnalytics.PropertyTarget), c => c.Name == "attribution_id");
        using var log = new LogCapture();

        // The arrival of the id ends the wait, and a single step then sends it together with the
        // attribution.
        Attribution.AttributionId = "adid-1";
        Host.Step();

        var properties = CallsTo(RecordingAnalytics.PropertyTarget).ToList();
        Assert.Equal(["attribution_id", "adjust_campaign", "adjust_network", "adjust_adgroup", "adjust_creative", "adjust_cost_type",
            "adjust_cost_currency", "adjust_cost_amount", "adjust_tracker_token", "adjust_tracker_name", "adjust_click_label"],
            properties.Select(p => p.Name));
        Assert.Equal(["value=adid-1"], properties[0].Texts);
        // Only the id was set, so the ten attribution properties are sent as "none" and not left
        // out.
        Assert.All(properties.Skip(1), p => Assert.Equal(["value=none"], p.Texts));
        Assert.Contains("QUOREL SDK: Adjust::OnSessionSuccess", log.Texts);
        Assert.Contains("QUOREL SDK: Adjust::SetAttribution", log.Texts);
    }

    [Fact]
    public void Revenue_through_the_hub_reaches_the_attribution_service()
    {
        UseAdapters(new AdjustAdapter());
        // There is no scene object, so this starts no session and records no call. It is still
        // needed, because purchase revenue is sent only when the settings held a token.
        TrackingManager.MmpAdapters[0].Init(Settings("app-token"));

        TrackingManager.TrackAdRevenue(AdNetworkType.IronSource, 0.01, "ironSource", "unit-1", "rewarded");
        TrackingManager.TrackAdRevenue(AdNetworkType.Admob, 0.02, "admob", "", "interstitial");
        TrackingManager.TrackAdRevenue(AdNetworkType.None, 0.03, "x", "u", "p");
        TrackingManager.TrackAdRevenue("applovin_max_sdk", 0.04, "net", "u", "banner");
        TrackingManager.TrackIAPRevenue(1.99, "EUR", "remove_ads", "t-9", "receipt");

        // Ad revenue takes no currency argument and is sent as USD, while the purchase keeps its
        // own currency and its receipt is not part of the call. The enum overload turns the
        // network into a source name, and the text overload passes its source on unchanged.
        Assert.Equal(
        [
            ["source=ironSource", "revenue=0.01d", "currency=USD", "network=ironSource", "unit=unit-1", "placement=rewarded"],
            ["source=admob", "revenue=0.02d", "currency=USD", "network=admob", "unit=", "placement=interstitial"],
            ["source=None", "revenue=0.03d", "currency=USD", "network=x", "unit=u", "placement=p"],
            ["source=applovin_max_sdk", "revenue=0.04d", "currency=USD", "network=net", "unit=u", "placement=banner"],
            ["revenue=1.99", "currency=EUR", "product=remove_ads", "transaction=t-9"],
        ], Calls.Select(c => c.Texts));
    }

    [Fact]
    public void Purchase_revenue_needs_an_app_token_in_the_settings()
    {
        var adapter = new AdjustAdapter();
        adapter.Init(Settings(""));

        adapter.TrackIAPRevenue(1, "USD", "p", "t", "r");

        Assert.Empty(Calls);
    }

    [Fact]
    public void Named_events_are_tracked_with_text_partner_parameters_and_the_other_forms_only_warn()
    {
        using var log = new LogCapture();
        // Init is not called, so named events must work without settings or a started session.
        var adapter = new AdjustAdapter();

        adapter.LogEvent("abc123");
        adapter.LogEvent("def456", new Dictionary<string, object?> { ["level"] = 3, ["none"] = null });
        adapter.LogEvent("ghi", [("a", 1)]);
        adapter.SetUserProperty("k", "v");

        Assert.Equal(["abc123", "def456"], Calls.Select(c => c.Name));
        // Values are turned into text, and a null value keeps its key with empty text.
        Assert.Equal(["level=3", "none="], Calls[1].Texts);
        // The pair-list event and the user property each log this warning and send nothing, which
        // makes two.
        Assert.Equal(2, log.Count("QUOREL SDK: This function is not used for mmp"));
    }
}
