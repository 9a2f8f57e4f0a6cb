using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quorel;

namespace Desktop.Tests.Program;

/// <summary>
/// The consent answer in the real program, both ways: what the ad layer is told and what analytics.db keeps, nothing
/// ad-related before the answer, and a new answer given through the settings' PRIVACY button applied at once and kept.
/// </summary>
public sealed class ConsentWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string FormShownLog = "Consent form shown";

    // Window pixels of the canvases laid out for 1920×1080 and drawn at half size.
    private static readonly (int X, int Y) SettingsButton = (900, 60);
    private static readonly (int X, int Y) PrivacyButton = (480, 390);
    private static readonly (int X, int Y) DeclineButton = (355, 370);

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void A_declined_form_is_passed_on_as_declined_and_no_ad_comes_before_it()
    {
        File.WriteAllText(Path.Combine(program.DataFolder, "settings.json"), """{ "consentAnswer": "decline" }""");
        var trace = program.PathOf("decline.jsonl");
        using (var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", NoSplashAdConfig(), "--trace", trace, "--verbose"))
        {
            LiveTrace.WaitForHome(trace, run.Game);
            LiveTrace.WaitFor(trace, run.Game, "the banner", line => LiveTrace.IsEvent(line, "BannerShowing"));
            run.Stop();
        }

        var lines = LiveTrace.Lines(trace);
        var answered = lines.FindIndex(line => LiveTrace.IsLogEndingWith(line, "Consent answer: " + AdsConsent.DeniedValue));
        Assert.True(answered >= 0, "the answer was not handed on");
        Assert.DoesNotContain(lines.Take(answered), IsAdRelated);
        Assert.Contains(lines, line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: False"));
        Assert.DoesNotContain(lines, line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: True"));
        Assert.Equal(AdsConsent.DeniedValue, StoredConsent());
    }

    [DisplayFact(Tool = "xdotool")]
    public void A_new_answer_from_the_privacy_button_reaches_everything_at_once_and_is_kept_for_the_next_run()
    {
        // No banner, so the popup's button is at the pixels of the full-window layout.
        var config = new RemoteConfigFile().WithoutBanner().Set("ApiInfor", "ShowInterSplash", 0).WriteTo(program.PathOf("no-banner.json"));
        var trace = program.PathOf("privacy.jsonl");
        using (var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", config, "--trace", trace, "--verbose"))
        {
            LiveTrace.WaitForHome(trace, run.Game);
            LiveTrace.WaitFor(trace, run.Game, "the consent given", line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: True"));
            run.Retry(() => run.Window.Click(SettingsButton.X, SettingsButton.Y), () => run.Count(SettingPopup.OpenedLog) > 0,
                "the settings popup did not open");
            var forms = run.Count(FormShownLog);
            run.Retry(() => run.Window.Click(PrivacyButton.X, PrivacyButton.Y), () => run.Count(FormShownLog) > forms,
                "the privacy button did not open the form");
            run.Retry(() => run.Window.Click(DeclineButton.X, DeclineButton.Y), () => run.Count("Consent answer: " + AdsConsent.DeniedValue) > 0,
                "the form took no answer");
            LiveTrace.WaitFor(trace, run.Game, "the consent withdrawn", line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: False"));
            run.Stop();
        }
        Assert.Equal(AdsConsent.DeniedValue, StoredConsent());

        // The next run finds the new answer kept: the configured answer of an automated run is only for a form not yet answered.
        var next = program.PathOf("next.jsonl");
        using (var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", config, "--trace", next, "--verbose"))
        {
            LiveTrace.WaitForHome(next, run.Game);
            run.Stop();
        }
        var lines = LiveTrace.Lines(next);
        Assert.Contains(lines, line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: False"));
        Assert.DoesNotContain(lines, line => LiveTrace.IsLogEndingWith(line, "Mediation SDK consent: True"));
    }

    /// <summary>A banner shown, or an ad event, impression or revenue reported.</summary>
    private static bool IsAdRelated(JsonElement line) =>
        LiveTrace.IsEvent(line, "BannerShowing")
        || (LiveTrace.Kind(line) == "log" && line.GetProperty("text").GetString() is { } text
            && (text.StartsWith("Show Banner", StringComparison.Ordinal)
                || text.Contains("Firebase Log event: ad", StringComparison.Ordinal)));

    /// <summary>The analytics user property that carries the answer, read back from analytics.db.</summary>
    private string StoredConsent()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(program.DataFolder, "analytics.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM user_properties WHERE name = $name";
        command.Parameters.AddWithValue("$name", AdsConsent.UserPropertyName);
        return (string)command.ExecuteScalar()!;
    }

    private string NoSplashAdConfig() =>
        new RemoteConfigFile().Set("ApiInfor", "ShowInterSplash", 0).WriteTo(program.PathOf("no-splash-ad.json"));
}
