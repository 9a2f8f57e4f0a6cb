namespace Quorel.FirebaseService;

/// <summary>The house units, one element of each array per unit; the four arrays have equal length.</summary>
public sealed class MoreGameInPubScale
{
    public string[] ListImageLink = [];
    public string[] ListSizeImage = [];
    public string[] ListGameLink = [];
    public string[] ListIdGame = [];
}
