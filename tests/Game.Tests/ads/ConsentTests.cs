/*
 * Runs the consent popup against simulated consent, mediation and ad network services and checks
 * where the player's answer ends up and what happens to the time scale. A test first fills the
 * shared settings with failure rates or a ready answer, then calls StartPopup, which registers the
 * services and adds the popup, and then steps the host so the flow can run. The mediation and
 * network fields are null until StartPopup has run. One test reopens the form and simulates a
 * second run, and another covers the separate tracking permission screen.
 */
using Engine.Core;
using Platform.Ads.Consent;
using Platform.Ads.Mediation;
using Platform.Ads.Network;
using Platform.Ads.Simulation;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads;

public sealed class ConsentTests : EngineTestBase
{
    private readonly AdSimulationSettings settings = new();
    private DesktopMediationSdk? mediation;
    private DesktopAdNetwork? network;

    /// <summary>
    /// Columns are the label, the update and form failure rates, the time scale expected at the end
    /// and the consent the mediation should hold. A null consent means the mediation was not told
    /// anything, which differs from being told false.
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
        // A speed other than 1 shows that the flow restores the earlier value instead of simply
        // setting 1.
        Time.TimeScale = 0.75f;
        var popup = StartPopup();
        var lowest = 1f;

        // The lowest value is sampled after every step because the pause is over by the end and
        // the final time scale alone would not reveal it.
        for (var i = 0; i < 240; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, Time.TimeScale);
        }

        Assert.True(expectedTimeScale == Time.TimeScale, flow);
        Assert.Equal(expectedConsent, mediation!.HasConsent);
        // A failed update never reaches the form, so the minimum stays min(1, 0.75) = 0.75; in the
        // other rows the game is paused at 0 for a while, even when the form fails.
        Assert.Equal(updateFailureRate > 0 ? 0.75f : 0f, lowest);
        // A null expectation compares as false here, so ads may be requested only in the answered
        // row.
        Assert.Equal(expectedConsent == true, popup.CanRequestAds);
    }

    [Fact]
    public void A_failed_update_logs_the_error_with_its_code_and_message()
    {
        settings.consent.updateFailureRate = 1;
        using var log = new LogCapture();
        StartPopup();

        Host.StepSeconds(1f);

        // The insert puts the prefix in front, so the expected line starts with "Consent Error:
        // FormError(2):" and the code and message follow on their own lines.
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
        // StartPopup is skipped so that no consent service is registered by this test.
        new GameObject("Consent").AddComponent<GDPRPopup>();

        Host.Step(5);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(GDPRPopup.NoConsentSdkMessage, log.Texts);
    }

    [Fact]
    public void The_tracking_permission_screen_never_shows_where_the_system_does_not_offer_the_request()
    {
        ATT.Reset();
        var screen = new GameObject("Explanation");
        screen.SetActive(false);
        var popup = new GameObject("ATT").AddComponent<ATTPopup>();
        popup.attPreObject = screen;
        var called = false;

        // The check returns false and leaves the callback uncalled, yet still marks the tracking
        // check as done. Clicking next later does not call it either.
        Assert.False(popup.CheckATTReadly(() => called = true));
        Assert.True(ATT.isChecked);
        Assert.False(screen.ActiveSelf);
        // Setting the property also writes 1 to the saved preferences.
        popup.ShowedATT = true;
        Assert.Equal(1, Engine.Storage.PlayerPrefs.GetInt(ATTPopup.ShowedATTKey));
        popup.NextClick();
        Assert.False(called);
    }

    [Theory]
    [InlineData("consent", true)]
    [InlineData("decline", false)]
    public void The_answer_reaches_the_mediation_the_ad_network_native_requests_and_analytics_exactly_as_given(string answer, bool consents)
    {
        settings.consent.answer = answer;
        var calls = new List<Game.Tests.Analytics.RecordedCall>();
        // The recorder has to be in place before the popup starts, or the analytics property could
        // be sent unseen.
        QuorelSDK.Runtime.Analytics.TrackingManager.Adapters.Add(new Game.Tests.Analytics.RecordingAdapter(calls));
        using var log = new LogCapture();
        StartPopup();

        Host.StepSeconds(1f);

        Assert.Equal(consents, AdsConsent.Answer);
        Assert.Equal(consents, mediation!.HasConsent);
        Assert.Equal(consents, network!.RequestConfiguration.PersonalisedAdsConsent);
        var extras = AdUtils.GetAdRequestJavaObject(new AdRequest(), "").NetworkExtras[AdUtils.AdmobAdapterClassName];
        // With consent the extra is absent and the lookup gives null; after a refusal it is "1".
        Assert.Equal(consents ? null : "1", extras.GetValueOrDefault(AdsConsent.NonPersonalisedExtra));
        var property = Assert.Single(calls, c => c.Name == AdsConsent.UserPropertyName);
        Assert.Equal(["value=" + (consents ? AdsConsent.GrantedValue : AdsConsent.DeniedValue)], property.Texts);
        // A refusal also counts as an answer, so requests are allowed in both cases.
        Assert.Contains("Consent CanRequestAds: True", log.Texts);
    }

    [Fact]
    public void The_privacy_form_replaces_the_answer_everywhere_at_once_and_the_next_run_keeps_it()
    {
        settings.consent.answer = "consent";
        var popup = StartPopup();
        Host.StepSeconds(1f);
        Assert.Equal(true, mediation!.HasConsent);
        Action<bool>? answerForm = null;
        // Hooked only after the first form has taken the configured answer; it captures the
        // callback so the test can answer the second form itself.
        ConsentFormLook.Build = (_, answer) => answerForm = answer;
        try
        {
            Time.TimeScale = 1f;
            popup.ReopenForm();
            Host.Step(2);
            // The configured answer is for the first form only: the privacy form waits for the player, the game paused.
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(true, AdsConsent.Answer);

            answerForm!(false);
            Host.Step(2);

            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal((false, false, false), (AdsConsent.Answer!.Value, mediation.HasConsent!.Value, network!.RequestConfiguration.PersonalisedAdsConsent!.Value));
        }
        finally
        {
            // The hook is static and would otherwise leak into later tests.
            ConsentFormLook.Build = null;
        }

        // Simulates a restart: the answer in memory is cleared, but the new consent service is not
        // reset. The settings still say "consent", so a result of false can only come from the
        // refusal kept from the previous run.
        AdsConsent.Reset();
        var next = new DesktopConsentSdk(new AdSimulation(settings));
        PlatformServices.Consent = next;
        new GameObject("NextRun").AddComponent<GDPRPopup>();
        Host.StepSeconds(1f);
        Assert.Equal(false, AdsConsent.Answer);
    }

    [Fact]
    public void Without_an_answer_nothing_is_told_and_ads_stay_off()
    {
        // A failed form leaves the shared answer null, so the ad network is told nothing, although
        // the mediation holds false in the failed form row above.
        settings.consent.formFailureRate = 1;
        StartPopup();

        Host.StepSeconds(1f);

        Assert.Null(AdsConsent.Answer);
        Assert.False(AdsConsent.AdsMayBeRequested);
        Assert.Null(network!.RequestConfiguration.PersonalisedAdsConsent);
    }

    private GDPRPopup StartPopup()
    {
        // The three services share one simulation and therefore the same settings.
        var simulation = new AdSimulation(settings);
        var consent = new DesktopConsentSdk(simulation);
        // Forgets any answer kept from an earlier run, so that the form is due again.
        consent.Reset();
        mediation = new DesktopMediationSdk(simulation);
        network = new DesktopAdNetwork(simulation);
        PlatformServices.Consent = consent;
        PlatformServices.Mediation = mediation;
        PlatformServices.AdNetwork = network;
        // Added last, since the popup needs the services registered before its flow runs in the
        // following steps.
        return new GameObject("Consent").AddComponent<GDPRPopup>();
    }
}
