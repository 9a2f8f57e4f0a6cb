namespace Platform.Ads.Network;

/// <summary>The reward a rewarded ad grants when it has been watched.</summary>
public sealed record Reward(string Type, double Amount);
