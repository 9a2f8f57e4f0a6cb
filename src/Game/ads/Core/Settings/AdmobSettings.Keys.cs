namespace QuorelSDK.Runtime.Ad.Settings;

public sealed partial class AdmobSettings
{
    /// <summary>The network's unit ids, one list per format.</summary>
    [Serializable]
    public sealed class Keys
    {
        public List<string> appOpenIds = [];
        public List<string> bannerIds = [];
        public List<string> interstitialIds = [];
        public List<string> rewardedVideoIds = [];
        public List<string> nativeAdIds = [];
        public List<string>? nativeOverlayIds = [];

        /// <summary>A placeholder set: one empty id for each format except the overlay, which is left absent.</summary>
        public static Keys Empty => new()
        {
            appOpenIds = [string.Empty],
            bannerIds = [string.Empty],
            interstitialIds = [string.Empty],
            rewardedVideoIds = [string.Empty],
            nativeAdIds = [string.Empty],
            nativeOverlayIds = null,
        };
    }
}
