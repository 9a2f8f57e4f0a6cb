/*
 * Checks that the ad simulation is repeatable from its seed and that its settings load from
 * resources or fall back to defaults. Run turns a simulation into a list of outcomes with arrival
 * frames, which makes two runs comparable as plain text. The settings tests call
 * AdSimulationSettings.Load directly, and one of them points the static resources folder elsewhere
 * first.
 */
using Engine.Core;
using Engine.Storage;
using Platform.Ads.Network;
using Platform.Ads.Simulation;

namespace Game.Tests.platform.Ads;

public sealed class AdsSimulationTests : AdsTestBase
{
    [Fact]
    public void SameSeed_GivesTheSameOutcomes_AnotherSeedOthers()
    {
        // A fill rate of one half and latencies from 0.1 to 3 seconds let the seed decide both the
        // result and the arrival frame of each load.
        static AdSimulation Mixed(int seed) => Simulation(s =>
        {
            s.seed = seed;
            s.network.interstitial = Format(fillRate: 0.5);
            s.network.interstitial.loadLatencyMin = 0.1;
            s.network.interstitial.loadLatencyMax = 3;
        });

        var first = Run(Mixed(11));
        var again = Run(Mixed(11));
        var other = Run(Mixed(12));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains(first, o => o.StartsWith("ad", StringComparison.Ordinal));
        Assert.Contains(first, o => o.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void ShippedSettings_AreReadFromTheResourcesFolder()
    {
        var settings = AdSimulationSettings.Load();

        Assert.Equal(20261223, settings.seed);
        Assert.NotEmpty(settings.network.adapters);
        Assert.NotEmpty(settings.mediation.networks);
        Assert.NotEmpty(settings.creatives);
        // Staying away from 0 and 1 means that rewarded ads can end either way.
        Assert.InRange(settings.network.rewarded.watchedToEndRate, 0.01, 0.99);
    }

    /// <summary>
    /// Null registers no text, so the settings are missing. The second case is JSON cut off after a
    /// key, which is found but cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ \"seed\": ", "unreadable")]
    public void BadSettings_FallBackToDefaultsWithAWarning(string? text, string word)
    {
        // An empty folder keeps the shipped settings from being found in place of the bad ones.
        Resources.Folder = Directory.CreateTempSubdirectory("no-resources-").FullName;
        if (text is not null)
            Resources.Register(AdSimulationSettings.ResourceName, text);
        using var log = new LogCapture();

        var settings = AdSimulationSettings.Load();

        Assert.Equal(1, settings.seed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>Each load's outcome and the frame, counted from the request, on which it arrived.</summary>
    private List<string> Run(AdSimulation simulation)
    {
        var network = new DesktopAdNetwork(simulation);
        var outcomes = new List<string>();
        var start = Time.FrameCount;
        for (var i = 0; i < 12; i++)
        {
            // A for loop shares one variable between its lambdas. Without this copy each callback
            // would print 12, the value after the loop.
            var index = i;
            network.LoadInterstitial("unit", new AdRequest(), (ad, error) =>
                outcomes.Add((ad is null ? "error " + error!.Code : "ad") + " #" + index + " +" + (Time.FrameCount - start)));
        }
        // The longest latency is 3 seconds, so all twelve answers have arrived by now.
        Host.StepSeconds(3.5f);
        return outcomes;
    }
}
