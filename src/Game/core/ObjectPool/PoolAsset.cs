namespace Quorel.ObjectPool;

/// <summary>The pool catalogue the manager pre-creates from.</summary>
public sealed class PoolAsset
{
    public List<PoolAssetItem> poolAsset = [];
}
