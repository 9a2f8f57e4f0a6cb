using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.Quiz;

/// <summary>The quizzes' ad requests: without an ad facade the flow still hears a failed result, once.</summary>
internal static class QuizAds
{
    internal static void ShowFull(Action<bool> onClosed, LocationTracking location)
    {
        if (API.IsInstanceValid())
            API.Instance!.ShowFull(onClosed, location, null, true, true);
        else
            onClosed(false);
    }

    internal static void ShowReward(Action<bool> onClosed, ButtonName button)
    {
        if (API.IsInstanceValid())
            API.Instance!.ShowReward(onClosed, button);
        else
            onClosed(false);
    }
}
