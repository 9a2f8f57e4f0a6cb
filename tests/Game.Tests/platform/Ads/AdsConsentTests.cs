/*
 * Checks the desktop consent flow against simulated settings. Sdk builds an instance from changed
 * settings; a test asks for a consent update, steps the host past the simulated latency and then
 * asks for the form. The form is answered by the configured answer or by a click on its button.
 * The answer outlives the instance, so a second one in the same test can read it.
 */
using Platform.Ads.Consent;
using Platform.Ads.Simulation;

namespace Game.Tests.platform.Ads;

public sealed class AdsConsentTests : AdsTestBase
{
    private static readonly ConsentRequestParameters Parameters = new();

    /// <summary>
    /// The last value is the stored answer. It stays null when no form is required, even though the
    /// settings hold an answer.
    /// </summary>
    [Theory]
    [InlineData(true, true, ConsentStatus.Obtained, true)]
    [InlineData(true, false, ConsentStatus.Obtained, false)]
    [InlineData(false, true, ConsentStatus.NotRequired, null)]
    public void Flow_TakesTheConfiguredAnswerOnlyWhenAFormIsRequiredAndKeepsIt(bool formRequired, bool consents, ConsentStatus status, bool? stored)
    {
        var sdk = Sdk(c => { c.formRequired = formRequired; c.answer = consents ? "consent" : "decline"; });
        var steps = new List<string>();

        sdk.RequestConsentInfoUpdate(Parameters, e => steps.Add("updated " + (e is null) + " " + sdk.ConsentStatus));
        // The update reports back only after the latency, and the form depends on the status it
        // brings, so the small margin makes sure it has ended.
        Host.StepSeconds((float)Latency + 0.05f);
        sdk.LoadAndShowConsentFormIfRequired(e => steps.Add("form done " + (e is null)));
        Host.Step(3);

        var expectedStatus = formRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
        Assert.Equal(["updated True " + expectedStatus, "form done True"], steps);
        Assert.Equal(status, sdk.ConsentStatus);
        // Declining also allows ad requests: what counts is that the question is settled, not
        // which answer was given.
        Assert.True(sdk.CanRequestAds);
        Assert.Equal(stored, sdk.UserConsented);
    }

    [Fact]
    public void AnsweredOnce_IsNotAskedAgainUntilReset()
    {
        Answer(Sdk());

        // A new instance shows that the answer was stored. After an update alone, without a form,
        // its status is Obtained; after Reset the same update gives Required.
        var next = Sdk();
        next.RequestConsentInfoUpdate(Parameters, _ => { });
        Host.StepSeconds((float)Latency + 0.05f);
        Assert.Equal(ConsentStatus.Obtained, next.ConsentStatus);

        next.Reset();
        next.RequestConsentInfoUpdate(Parameters, _ => { });
        Host.StepSeconds((float)Latency + 0.05f);
        Assert.Equal(ConsentStatus.Required, next.ConsentStatus);
    }

    [Theory]
    [InlineData(1.0, 0.0, FormError.NetworkError)]
    [InlineData(0.0, 1.0, FormError.InternalError)]
    public void Failures_AreReportedWithTheirCode(double updateFailureRate, double formFailureRate, int code)
    {
        // A rate of 1.0 fails each time and 0.0 never does, so the outcome does not depend on
        // chance.
        var sdk = Sdk(c => { c.updateFailureRate = updateFailureRate; c.formFailureRate = formFailureRate; });
        FormError? error = null;

        sdk.RequestConsentInfoUpdate(Parameters, e =>
        {
            error = e;
            // The form is requested only after a successful update. Both callbacks write to the
            // same variable, so it holds the error of whichever step failed.
            if (e is null)
                sdk.LoadAndShowConsentFormIfRequired(f => error = f);
        });
        Host.StepSeconds((float)Latency + 0.2f);

        Assert.Equal(code, error!.ErrorCode);
        Assert.False(sdk.CanRequestAds);
    }

    [Theory]
    [InlineData("")]
    [InlineData("maybe")]
    public void Form_WaitsForTheUserWithoutAConfiguredAnswer_ThenKeepsTheirs(string answer)
    {
        // An unknown word such as "maybe" counts as no answer, just like an empty one, so the form
        // stays open.
        var sdk = Sdk(c => c.answer = answer);
        var done = false;
        sdk.RequestConsentInfoUpdate(Parameters, _ => sdk.LoadAndShowConsentFormIfRequired(_ => done = true));

        Host.StepSeconds(30f);
        Assert.False(done);
        Assert.True(Drawn("Do not consent"));
        Click("Do not consent");
        Host.Step(2);

        Assert.True(done);
        Assert.Equal(false, sdk.UserConsented);
    }

    [Fact]
    public void Form_InTheAppsLook_IsBuiltByTheApp()
    {
        var answered = new List<bool>();
        // Records whether the builder was handed the form's own canvas. It never calls answer, so
        // the form stays unanswered.
        ConsentFormLook.Build = (canvas, answer) => answered.Add(canvas.GameObject.Name == "ConsentForm");
        try
        {
            var sdk = Sdk(c => c.answer = "");
            sdk.RequestConsentInfoUpdate(Parameters, _ => sdk.LoadAndShowConsentFormIfRequired(_ => { }));
            Host.StepSeconds(1f);

            Assert.Equal([true], answered);
            Assert.False(Drawn("Do not consent"));
        }
        finally
        {
            // The hook is static, so if left set it would replace the built-in form in later tests
            // as well.
            ConsentFormLook.Build = null;
        }
    }

    private static DesktopConsentSdk Sdk(Action<ConsentSimulation>? change = null) =>
        new(Simulation(s => change?.Invoke(s.consent)));

    /// <summary>
    /// Nobody clicks here, so this relies on the settings holding an answer; without one the form
    /// would stay open and the status check would fail.
    /// </summary>
    private void Answer(DesktopConsentSdk sdk)
    {
        sdk.RequestConsentInfoUpdate(Parameters, _ => sdk.LoadAndShowConsentFormIfRequired(_ => { }));
        Host.StepSeconds(3f);
        Assert.Equal(ConsentStatus.Obtained, sdk.ConsentStatus);
    }
}
