using Engine.Core;

namespace Quorel.ObjectPool;

/// <summary>One pool of the catalogue: its template variants and how many of each to create in advance.</summary>
public sealed class PoolAssetItem
{
    public ePrefabPool key;

    /// <summary>Template variants: each builds a new pooled object under the given parent.</summary>
    public List<Func<Transform, BasePooling>> ListPooling = [];

    public int amount = 10;

    /// <summary>Label shown in editing tools.</summary>
    public string _key = "None";
}
