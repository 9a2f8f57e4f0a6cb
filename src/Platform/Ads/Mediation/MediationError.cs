/*
 * Carries one mediation failure as a numeric code and a text; the constants name the codes callers
 * can compare against.
 */
namespace Platform.Ads.Mediation;

public sealed record MediationError(int Code, string Message)
{
    public const int InitFailed = 508;
    public const int NoFill = 509;
    public const int LoadFailed = 510;
    public const int ShowFailed = 520;
    public const int NotReady = 530;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
