/*
 * Grades how exact an AdValue is; the simulated ads report Precise.
 */
namespace Platform.Ads.Network;

public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}
