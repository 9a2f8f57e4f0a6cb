/*
 * Declares the contract for SDK-wide start-up, sound, pause and crash-report switches and device
 * measures, whose implementation a client factory hands out through MobileAdsInstance.
 */
using Platform.Ads.Network;

namespace Quorel;

/// <summary>The platform side of <see cref="MobileAds"/>.</summary>
public interface IMobileAdsClient
{
    void Initialize(Action<InitializationStatus> initCompleteAction);

    void DisableMediationInitialization();

    void SetApplicationVolume(float volume);

    void SetApplicationMuted(bool muted);

    void SetiOSAppPauseOnBackground(bool pause);

    void DisableSDKCrashReporting();

    float GetDeviceScale();

    int GetDeviceSafeWidth();
}
