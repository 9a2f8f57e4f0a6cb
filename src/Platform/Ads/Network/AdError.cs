/*
 * Pairs a failure code with its text for failed loads and shows on the network.
 */
namespace Platform.Ads.Network;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    /// <summary>
    /// Reported when an ad that was already shown is asked to show again.
    /// </summary>
    public const int AdAlreadyUsed = 19;
    /// <summary>
    /// Reported when Show is called after Destroy.
    /// </summary>
    public const int AdNotReady = 20;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
