/*
 * Carries the audio-ad switches and intervals as one remote record, parsed from JSON by field
 * name.
 */
namespace Quorel.FirebaseService;

public sealed class AudioAdsConfig
{
    public bool UseOdeeoAudioAd;
    public int TimeIntervalOdeeoAds;
    public bool UseAudioMobSkippable;
    public bool UseAudioMobRewarded;
    public int TimeIntervalShowAudioAdSkippable;
    public int TypeShowInterAndReward;
}
