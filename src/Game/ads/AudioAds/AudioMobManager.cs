namespace Quorel;

/// <summary>
/// The audio-ad service's manager. This program carries no audio ads: nothing is ever playing or available, and
/// requests end without calling back, so callers keep their non-ad path.
/// </summary>
public sealed class AudioMobManager : SingletonMonoBehaviour<AudioMobManager>
{
    public bool IsPlayingAudioMobAds() => false;

    public bool IsShowingAudioMod() => false;

    public bool IsAudioMobAdAvailable() => false;

    public bool CheckShowButtonRewarded() => false;

    public void ShowAudioMobSkippable(TrackingAudioAdID.AudioAdPlaceID audioAdPlaceID)
    {
    }

    public void ShowAudioMobRewarded(Action? callBackGetReward, TrackingAudioAdID.AudioAdPlaceID audioAdPlaceID,
        Action? callBackStartRequest = null, Action? callBackRefundReward = null)
    {
    }
}
