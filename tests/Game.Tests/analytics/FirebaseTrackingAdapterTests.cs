/*
 * Covers how the adapter converts values for the analytics backend and how it holds sends back
 * until the backend is ready. OpenGate, from the base class, marks that moment; calls that reach
 * the recording backend appear in Calls. In the texts of a call a suffix gives the type sent: d
 * for a real number, L for an integer, none for text.
 */
using Engine.Core;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class FirebaseTrackingAdapterTests : TrackingTestBase
{
    private enum Kind { Loud }

    [Fact]
    public void Values_are_sent_as_text_real_numbers_or_integers()
    {
        OpenGate();
        var adapter = new FirebaseTrackingAdapter();

        adapter.LogEvent("kinds", new Dictionary<string, object?>
        {
            ["missing"] = null,
            ["text"] = "t",
            ["float"] = 0.5f,
            ["double"] = 0.25,
            ["decimal"] = 1.5m,
            ["int"] = 3,
            ["long"] = 4L,
            ["bool"] = true,
            ["enum"] = Kind.Loud,
            ["short"] = (short)6,
        });

        // Float, double and decimal all become doubles, and int and long become longs. The
        // remaining kinds go as text, which is why the short 6 has no L, and null becomes the word
        // "none".
        Assert.Equal(["missing=none", "text=t", "float=0.5d", "double=0.25d", "decimal=1.5d", "int=3L", "long=4L", "bool=True", "enum=Loud", "short=6"],
            Assert.Single(Calls).Texts);
    }

    [Fact]
    public void Sends_before_the_backend_is_ready_wait_for_the_gate_and_arrive_in_order()
    {
        using var log = new LogCapture();
        var adapter = new FirebaseTrackingAdapter();
        adapter.Init(null);
        var parameters = new Dictionary<string, object?> { ["level"] = 1 };

        adapter.LogEvent("first");
        adapter.LogEvent("second", parameters);
        // Changed while the event is still waiting. The 1L expected below shows that a waiting
        // event keeps the values it had when it was logged.
        parameters["level"] = 99;
        adapter.LogEvent("third", [("a", "b")]);
        adapter.SetUserProperty("res_coin", "");
        Assert.Empty(Calls);
        Assert.False(adapter.InitSuccess);

        OpenGate();

        Assert.True(adapter.InitSuccess);
        // User properties wait in the same order as the events, so the property arrives last.
        Assert.Equal(["analytics:first", "analytics:second", "analytics:third", "property:res_coin"], Calls.Select(c => c.Target + ":" + c.Name));
        Assert.Equal(["level=1L"], Calls[1].Texts);
        // An empty property value is replaced by "none" as well.
        Assert.Equal(["value=none"], Calls[3].Texts);
        // Waiting must not make the adapter log the same event twice.
        Assert.Equal(1, log.Count("QUOREL SDK: Firebase Log event: second"));
    }

    [Fact]
    public void Through_the_hub_an_event_name_loses_its_spaces()
    {
        OpenGate();
        UseAdapters(new FirebaseTrackingAdapter());

        TrackingManager.LogEvent("game screen", ("button", "BtnClose"));

        // The expected texts are made by RecordedCall itself, so this line checks the parameter
        // while the next one checks the shortened name.
        Assert.Equal(RecordedCall.Of("analytics", "gamescreen", [new("button", "BtnClose")]).Texts, Assert.Single(Calls).Texts);
        Assert.Equal("gamescreen", Calls[0].Name);
    }
}
