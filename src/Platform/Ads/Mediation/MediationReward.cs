/*
 * Carries the name and the amount of one reward.
 */
namespace Platform.Ads.Mediation;

public sealed record MediationReward(string Name, int Amount);
