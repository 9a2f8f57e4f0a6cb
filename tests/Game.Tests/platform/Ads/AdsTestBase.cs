using Engine.Core;
using Platform.Ads.Simulation;

namespace Game.Tests.platform.Ads;

/// <summary>Simulations with fixed numbers: every format fills after exactly <see cref="Latency"/> seconds unless a test changes it.</summary>
public abstract class AdsTestBase : EngineTestBase
{
    /// <summary>The SDKs draw their views as on a device; on the development host the game draws placeholders instead.</summary>
    protected AdsTestBase() => Engine.Core.Application.IsEditor = false;

    protected const double Latency = 0.5;
    protected const double Countdown = 2;

    protected static AdFormatSimulation Format(double fillRate = 1, double showFailureRate = 0, double watchedToEndRate = 1) => new()
    {
        fillRate = fillRate,
        loadFailureRate = 0,
        loadLatencyMin = Latency,
        loadLatencyMax = Latency,
        showFailureRate = showFailureRate,
        watchedToEndRate = watchedToEndRate,
        revenueMicrosMin = 1000,
        revenueMicrosMax = 2000,
        currency = "EUR",
        durationSeconds = Countdown,
    };

    protected static AdSimulation Simulation(Action<AdSimulationSettings>? change = null)
    {
        var settings = new AdSimulationSettings
        {
            seed = 7,
            network = new NetworkSimulation
            {
                initSeconds = 0.25,
                adapters = ["test.AdapterA"],
                banner = Format(),
                interstitial = Format(),
                rewarded = Format(),
                appOpen = Format(),
            },
            mediation = new MediationSimulation
            {
                initSeconds = 0.25,
                networks = ["NetworkA"],
                banner = Format(),
                interstitial = Format(),
                rewarded = Format(),
            },
            nativeViews = new NativeViewSimulation { banner = Format(), fullScreen = Format() },
            houseNative = new HouseNativeSimulation { native = Format() },
            consent = new ConsentSimulation { updateLatency = Latency, answer = "consent" },
            viewer = new ViewerSimulation { autoClose = true, closeDelaySeconds = 0.5, earlyCloseFraction = 0.5 },
            creatives = [new AdCreative { advertiser = "Acme", headline = "Headline", body = "Body", callToAction = "Install" }],
        };
        change?.Invoke(settings);
        return new AdSimulation(settings);
    }

    /// <summary>Whether a piece of text was drawn in the last frame.</summary>
    /// <summary>A press and release of the pointer on the middle of the label showing <paramref name="text"/>.</summary>
    protected void Click(string text)
    {
        var label = EngineObject.FindObjectsOfType<Engine.UI.Text>().First(t => t.Value == text);
        var point = label.RectTransform.GetScreenRect().Center;
        Host.Input.MovePointer(point);
        Host.Input.PressPointer(point);
        Host.Step();
        Host.Input.ReleasePointer(point);
        Host.Step();
    }

    protected bool Drawn(string text) => Host.Renderer.Texts.Any(t => t.Contains(text, StringComparison.Ordinal));
}
