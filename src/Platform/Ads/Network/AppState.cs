/*
 * Tells AppStateChanged handlers whether the app was paused or resumed.
 */
namespace Platform.Ads.Network;

public enum AppState
{
    Background,
    Foreground,
}
