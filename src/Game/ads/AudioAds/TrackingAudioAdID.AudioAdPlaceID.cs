namespace Quorel;

public static partial class TrackingAudioAdID
{
    /// <summary>Where an audio ad was requested.</summary>
    public enum AudioAdPlaceID
    {
        None = 0,
        StartLevel = 1,
        RewardedTime = 2,
        RewardedCoin = 3,
    }
}
