/*
 * Names the two screen edges a MediationBannerOptions can dock its banner to.
 */
namespace Platform.Ads.Mediation;

public enum MediationBannerPosition
{
    TopCenter,
    BottomCenter,
}
