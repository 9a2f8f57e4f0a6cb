using Engine.Core;

namespace Platform.Ads.Consent;

/// <summary>How the app draws the consent form in its own look; without it the form has the service's plain look.</summary>
public static class ConsentFormLook
{
    /// <summary>Builds the form under the given full-screen canvas; the callback takes the answer, true to consent.</summary>
    public static Action<Transform, Action<bool>>? Build { get; set; }
}
