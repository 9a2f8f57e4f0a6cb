namespace Quorel.ObjectPool;

/// <summary>A pool registered on demand: the identifier's name and where its templates are.</summary>
public sealed class PoolSerializer
{
    public string key = string.Empty;

    public ItemPooling ItemPooling = new();
}
