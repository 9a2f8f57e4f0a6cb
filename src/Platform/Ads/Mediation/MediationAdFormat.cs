/*
 * Lists the ad formats that MediationConfiguration can report after a successful initialisation.
 */
namespace Platform.Ads.Mediation;

public enum MediationAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
