/*
 * Tests when the beat stage offers the rating popup. The offer is decided at the end of a beat
 * period, so each test places a character to start the clock and then steps to period ends. It
 * depends on the remote config, on how often the stage was full, on Data.Rated and on whether an
 * ad flow is running.
 */
using Engine.Core;
using Quorel.UIManager;

namespace Game.Tests.Beat;

public sealed class BeatRateOfferTests : BeatTestBase
{
    private bool RateShown => Canvas.IsShowing(eUIName.RatePopup);

    private void BuildWithRate(bool canShow, int count)
    {
        // The stage's threshold comes from CountShowGuessVoiceMode; had it come from the other
        // field, countShowRate would read 99.
        Remote.rateConfig = new() { CanShow = canShow, CountShowGuessVoiceMode = count, CountShowBeatMode = 99 };
        Build();
    }

    /// <summary>Steps to just past the end of the current period.</summary>
    private void ToPeriodEnd()
    {
        // Taken before stepping, because both values may change once the next boundary has passed.
        // The clock must already be running.
        var end = Stage.BeatFrameMoment + Stage.CurrentBeatPeriod;
        Assert.True(Host.StepUntil(() => Time.ScaledTimeAsDouble >= end));
    }

    private void FillStage()
    {
        for (var i = 0; i < Slots.Length; i++)
        {
            if (!Slots[i].HaveBeat)
                Place(i, i);
        }
    }

    [Theory]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 2, 0, false)]
    [InlineData(true, 2, 1, false)]
    [InlineData(true, 2, 2, true)]
    [InlineData(false, 0, 2, false)]
    [InlineData(true, -1, 2, false)]
    public void The_rating_popup_is_offered_at_a_period_end_once_the_stage_was_full_often_enough(bool canShow, int count, int fullStages, bool offered)
    {
        BuildWithRate(canShow, count);
        Place(0, 0);
        for (var i = 0; i < fullStages; i++)
        {
            FillStage();
            // Emptying one slot lets the next FillStage make the stage full again, which counts
            // once more. The other slots stay filled, so the clock keeps running.
            Slots[3].CheckSelectBeat(null);
        }

        ToPeriodEnd();

        // Switched off, the threshold reads -1, and a negative threshold never leads to an offer;
        // zero offers without any full stage.
        Assert.Equal(canShow ? count : -1, Stage.countShowRate);
        Assert.Equal(fullStages, Stage.countFullBeatCharacter);
        Assert.Equal(offered, RateShown);
    }

    [Fact]
    public void The_offer_comes_back_every_period_while_not_rated_and_pops_the_settings_first()
    {
        BuildWithRate(true, 0);
        Place(0, 0);
        ToPeriodEnd();
        Assert.True(RateShown);

        Canvas.Pop(eUIName.RatePopup);
        Canvas.Push(eUIName.SettingPopup);
        ToPeriodEnd();
        Assert.True(RateShown);
        Assert.False(Canvas.IsShowing(eUIName.SettingPopup));

        Canvas.Pop(eUIName.RatePopup);
        Data.Rated = true;
        ToPeriodEnd();
        Assert.False(RateShown);
    }

    [Fact]
    public void No_offer_during_an_ad_flow_and_none_stacked_on_one_already_showing()
    {
        BuildWithRate(true, 0);
        Place(0, 0);
        Stage.IsWatingShowAd = true;
        ToPeriodEnd();
        Assert.False(RateShown);

        Stage.IsWatingShowAd = false;
        ToPeriodEnd();
        ToPeriodEnd();

        // The popup stays open across the second period end, which must not push another.
        Assert.Single(Canvas.ListUI[eUIName.RatePopup]);
    }
}
