namespace Quorel.ObjectPool;

/// <summary>The catalogue of pools that are registered only when first used.</summary>
public sealed class PoolingTable
{
    /// <summary>Where the table is found among the pool resources.</summary>
    public const string ResourcePath = "PoolingTable";

    public List<PoolSerializer> Serializers = [];
}
