namespace Quorel.FirebaseService;

public sealed class StoreConfig
{
    public string GooglePlayLinkGame = string.Empty;
    public string AppStoreLinkGame = string.Empty;
    public bool ForceUpdate;

    /// <summary>Versions that count as current; empty means no newer version is known.</summary>
    public string[] ListVersion = [];
}
