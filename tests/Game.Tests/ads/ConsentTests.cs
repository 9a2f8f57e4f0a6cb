/*
 * Checks the consent popup and the tracking permission popup against simulated platform services.
 * StartPopup registers a consent and a mediation SDK that share one simulation, then adds the
 * popup; stepping the host plays the flow. Failure rates of 0 or 1 make the outcome certain, and
 * tests change the settings before StartPopup. The results are read from the time scale, the
 * mediation's consent value and the log.
 */
using Engine.Core;
using Platform.Ads.Consent;
using Platform.Ads.Mediation;
using Platform.Ads.Simulation;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads;

public sealed class ConsentTests : EngineTestBase
{
    private readonly AdSimulationSettings settings = new();
    private DesktopMediationSdk? mediation;

    /// <summary>
    /// The columns are the update failure rate, the form failure rate, the final time scale and the
    /// consent passed to mediation, where null means that it was never told.
    /// </summary>
    public static TheoryData<string, double, double, float, bool?> Flows => new()
    {
        { "answered form: consent given, time resumed", 0, 0, 0.75f, true },
        { "failed form: no consent, time resumed", 0, 1, 0.75f, false },
        { "failed update: nothing told, time untouched", 1, 0, 0.75f, null },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_consent_flow_always_leaves_the_game_running_at_its_own_speed(string flow, double updateFailureRate, double formFailureRate,
        float expectedTimeScale, bool? expectedConsent)
    {
        settings.consent.updateFailureRate = updateFailureRate;
        settings.consent.formFailureRate = formFailureRate;
        settings.consent.answer = "consent";
        Time.TimeScale = 0.75f;
        var popup = StartPopup();
        var lowest = 1f;

        for (var i = 0; i < 240; i++)
        {
            Host.Step();
            // The lowest value shows whether time was stopped on the way, which the final value
            // alone would hide. The form stops it at 0, so the flow has to finish without scaled
            // time.
            lowest = MathF.Min(lowest, Time.TimeScale);
        }

        Assert.True(expectedTimeScale == Time.TimeScale, flow);
        Assert.Equal(expectedConsent, mediation!.HasConsent);
        Assert.Equal(updateFailureRate > 0 ? 0.75f : 0f, lowest);
        // A refusal and a missing answer both leave ads not requestable.
        Assert.Equal(expectedConsent == true, popup.CanRequestAds);
    }

    [Fact]
    public void A_failed_update_logs_the_error_with_its_code_and_message()
    {
        settings.consent.updateFailureRate = 1;
        using var log = new LogCapture();
        StartPopup();

        Host.StepSeconds(1f);

        // The expected text is a single log entry that starts with "Consent Error: "; a failed
        // form is logged without that prefix.
        Assert.Contains((LogLevel.Error,
            "FormError(2): The consent information could not be updated.\nError code: 2\nMessage: The consent information could not be updated."
                .Insert(0, "Consent Error: ")), log.Lines);
    }

    [Fact]
    public void A_failed_form_is_logged_as_an_error()
    {
        settings.consent.formFailureRate = 1;
        using var log = new LogCapture();
        StartPopup();

        Host.StepSeconds(1f);

        Assert.Contains((LogLevel.Error, "FormError(1): The consent form could not be shown."), log.Lines);
    }

    [Fact]
    public void Without_a_consent_sdk_the_flow_does_not_run()
    {
        using var log = new LogCapture();
        new GameObject("Consent").AddComponent<GDPRPopup>();

        Host.Step(5);

        // No SDK is registered in this test, so an untouched time scale shows that the flow never
        // paused the game.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(GDPRPopup.NoConsentSdkMessage, log.Texts);
    }

    [Fact]
    public void The_tracking_permission_screen_never_shows_where_the_system_does_not_offer_the_request()
    {
        // The state is static; clearing it lets the isChecked assertion prove that this check set
        // it.
        ATT.Reset();
        var screen = new GameObject("Explanation");
        // Starts hidden, so the popup would have to activate it for the later assertion to fail.
        screen.SetActive(false);
        var popup = new GameObject("ATT").AddComponent<ATTPopup>();
        popup.attPreObject = screen;
        var called = false;

        Assert.False(popup.CheckATTReadly(() => called = true));
        Assert.True(ATT.isChecked);
        Assert.False(screen.ActiveSelf);
        popup.ShowedATT = true;
        Assert.Equal(1, Engine.Storage.PlayerPrefs.GetInt(ATTPopup.ShowedATTKey));
        // The callback passed to the check is not run by the button either.
        popup.NextClick();
        Assert.False(called);
    }

    private GDPRPopup StartPopup()
    {
        var simulation = new AdSimulation(settings);
        var consent = new DesktopConsentSdk(simulation);
        consent.Reset();
        mediation = new DesktopMediationSdk(simulation);
        // Both services are in place before the popup is added, so it finds them when it starts.
        PlatformServices.Consent = consent;
        PlatformServices.Mediation = mediation;
        return new GameObject("Consent").AddComponent<GDPRPopup>();
    }
}
