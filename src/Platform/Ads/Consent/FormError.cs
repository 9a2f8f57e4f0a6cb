/*
 * Pairs a numeric code with a readable message; consent callbacks receive null instead of an
 * instance when they succeed.
 */
namespace Platform.Ads.Consent;

/// <summary>Why a consent update or form failed.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public const int InternalError = 1;
    public const int NetworkError = 2;
    public const int InvalidOperation = 3;
    public const int FormUnavailable = 5;

    public override string ToString() => $"FormError({ErrorCode}): {Message}";
}
