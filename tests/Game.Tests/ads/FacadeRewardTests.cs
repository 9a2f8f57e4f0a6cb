/*
 * Checks what a rewarded video on a device leads to: the caller's answer, the data update event
 * and the toast. The constructor subscribes to both events before any request, and the tests drive
 * the served ad through the fake network. An earned reward has to produce all three effects, and a
 * missing video only a false and an explanation.
 */
using Quorel;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads;

public sealed class FacadeRewardTests : FacadeTestBase
{
    private readonly List<bool> heard = [];
    private readonly List<object[]?> toasts = [];
    private int updates;

    public FacadeRewardTests()
    {
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, p) => toasts.Add(p));
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => updates++);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void On_a_device_only_an_earned_reward_answers_true_with_the_update_and_the_toast(bool earned, bool expected)
    {
        DeviceWithAdmob();
        // A threshold far above the level shows that the interstitial level check does not hold
        // back rewarded videos.
        API.levelStartShowInter = 99;

        Api.ShowReward(heard.Add, ButtonName.BtnSkipQuestionGuessEmoji);
        var ad = Network.LastServed("rewarded");
        ad.Open();
        // The reward is reported between opening and closing. Closing alone answers false, with no
        // update and no toast.
        if (earned)
            ad.Earn();
        ad.Close();
        Host.Step(5);

        Assert.Equal([expected], heard);
        Assert.Equal(expected ? 1 : 0, updates);
        Assert.Equal(expected ? ["Success Reward"] : [], toasts.Select(t => (string)t![0]));
    }

    [Fact]
    public void Without_a_ready_video_the_caller_hears_false_once_and_the_manager_explains()
    {
        DeviceWithAdmob(fill: false);

        Api.ShowReward(heard.Add, ButtonName.BtnHintGuessEmoji);
        // The extra steps would expose a second answer or a late update event.
        Host.Step(5);

        Assert.Equal([false], heard);
        Assert.Equal(0, updates);
        Assert.Equal(["Video Ads is unavailable at the moment"], toasts.Select(t => (string)t![0]));
    }
}
