using Platform.Ads.Simulation;

namespace Platform.Ads.Display;

/// <summary>Puts a full-screen ad on screen with the simulated viewer's behaviour drawn from the simulation.</summary>
internal static class FullScreenShow
{
    /// <summary>
    /// Opens the screen. The callbacks run on the main thread at the end of the frame in which the viewer
    /// clicked, watched the countdown through, or closed the ad (with whether it was watched through).
    /// </summary>
    public static FullScreenAdScreen Present(
        AdSimulation simulation, AdFormatSimulation format, double countdownSeconds, string title, bool rewarded, bool startCountdown,
        Action onClicked, Action? onWatched, Action<bool> onClosed)
    {
        var viewer = simulation.Settings.viewer;
        var watches = !rewarded || simulation.WatchedToEnd(format);
        double? closesAfter = null;
        if (viewer.autoClose)
            closesAfter = watches ? countdownSeconds + viewer.closeDelaySeconds : countdownSeconds * viewer.earlyCloseFraction;
        var screen = FullScreenAdScreen.Open(
            simulation.NextCreative(),
            new FullScreenAdOptions(title, countdownSeconds, startCountdown, rewarded, closesAfter));
        screen.Clicked += () => AdsMainThread.Post(onClicked);
        if (onWatched is not null)
            screen.CountdownFinished += () => AdsMainThread.Post(onWatched);
        screen.Closed += watched => AdsMainThread.Post(() => onClosed(watched));
        return screen;
    }
}
