namespace Quorel;

/// <summary>The slot for a third network's manager; this build carries none, so it keeps the base behaviour.</summary>
public sealed class MaxManager : AdsManager
{
}
