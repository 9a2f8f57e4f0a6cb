namespace Platform.Ads.Mediation;

/// <summary>Impression-level revenue of one shown ad.</summary>
/// <param name="AdFormat">The format's name as the service reports it ("banner", "interstitial", "rewarded_video").</param>
/// <param name="Revenue">US dollars; null when the network did not report it.</param>
public sealed record ImpressionData(string AdFormat, string AdNetwork, double? Revenue, string MediationAdUnitId);
