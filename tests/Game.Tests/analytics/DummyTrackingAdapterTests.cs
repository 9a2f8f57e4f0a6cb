/*
 * Checks the exact log text of the adapter that writes tracking to the log: one entry per call,
 * with the event name first and each parameter on a new line after it.
 */
using Engine.Core;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class DummyTrackingAdapterTests : EngineTestBase
{
    [Fact]
    public void Writes_each_event_and_its_parameters_to_the_log_and_ignores_user_properties()
    {
        using var log = new LogCapture();
        var adapter = new DummyTrackingAdapter();

        adapter.Init(null);
        adapter.LogEvent("plain");
        adapter.LogEvent("with", new Dictionary<string, object?> { ["level"] = 3, ["mode"] = null });
        adapter.LogEvent("pairs", [("k", 0.5)]);
        adapter.SetUserProperty("res_coin", "5");

        // A null value leaves nothing after its colon, a parameterless event has no extra lines,
        // and four entries for five calls show that the user property was not logged.
        Assert.Equal(
        [
            "<color=#00FFAA>DummyTrackingAdapter Init</color>",
            "DummyTrackingAdapter LogEvent: <color=#FF00FF>plain</color>",
            "DummyTrackingAdapter LogEvent: <color=#FF00FF>with</color>\n<color=#00FF00>level : 3</color>\n<color=#00FF00>mode : </color>",
            "DummyTrackingAdapter LogEvent: <color=#FF00FF>pairs</color>\n<color=#00FF00>k : 0.5</color>",
        ], log.Texts);
    }
}
