namespace Quorel.ObjectPool;

/// <summary>Resource paths of a pool's template variants, in variant order.</summary>
public sealed class ItemPooling
{
    public List<string> resourcePaths = [];
}
