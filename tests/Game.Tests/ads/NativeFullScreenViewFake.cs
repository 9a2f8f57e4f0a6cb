/*
 * Plays the full-screen view by counting shows and countdowns and listing the requested ids. It
 * never calls its listener; the test does that through Listener. Show sets Showing and no method
 * here clears it, not even Destroy, so a test that needs a closed view must use the setter.
 */
using Platform.Ads.NativeViews;

namespace Game.Tests.Ads;

/// <summary>A full-screen view that records what it is asked and answers its listener only when the test says so.</summary>
public sealed class NativeFullScreenViewFake(INativeAdListener listener, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout)
    : INativeFullScreenView
{
    public INativeAdListener Listener { get; } = listener;

    public (bool IsManualCountdown, string AdChoicePosition, int CountdownTime, string Layout) Creation { get; } =
        (isManualCountdown, adChoicePosition, countdownTime, layout);

    public List<string> LoadedUnits { get; } = [];

    /// <summary>
    /// A count lets a test tell a repeated show from a single one.
    /// </summary>
    public int Shows { get; private set; }

    public int Countdowns { get; private set; }

    public bool Destroyed { get; private set; }

    public bool Showing { get; set; }

    public void LoadAd(string adUnitId, NativeAdRequest request) => LoadedUnits.Add(adUnitId);

    public void Show()
    {
        Shows++;
        Showing = true;
    }

    public void StartCountdown() => Countdowns++;

    public void Destroy() => Destroyed = true;

    public bool IsShow() => Showing;
}
