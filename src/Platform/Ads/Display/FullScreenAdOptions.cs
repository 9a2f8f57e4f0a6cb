namespace Platform.Ads.Display;

/// <summary>How a full-screen ad behaves on screen.</summary>
/// <param name="Title">The format's name in the top bar.</param>
/// <param name="CountdownSeconds">Real seconds before the ad can be closed, or before the reward is earned.</param>
/// <param name="StartCountdown">False waits for <see cref="FullScreenAdScreen.StartCountdown"/>.</param>
/// <param name="Skippable">The viewer may leave before the countdown ends (a rewarded ad, forfeiting the reward).</param>
/// <param name="ViewerClosesAfter">Real seconds after the countdown starts that the simulated viewer closes the ad; null waits for a click.</param>
internal sealed record FullScreenAdOptions(
    string Title,
    double CountdownSeconds,
    bool StartCountdown,
    bool Skippable,
    double? ViewerClosesAfter);
