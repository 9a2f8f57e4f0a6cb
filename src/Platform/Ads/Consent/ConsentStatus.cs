/*
 * Lists where consent stands; Unknown, being zero, is the default.
 */
namespace Platform.Ads.Consent;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
