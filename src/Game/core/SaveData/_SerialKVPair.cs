namespace Quorel.SaveData;

/// <summary>One written entry of a <see cref="Dict{K, V}"/>.</summary>
public sealed class _SerialKVPair<K, V>
{
    public K key = default!;
    public V value = default!;

    public _SerialKVPair()
    {
    }

    public _SerialKVPair(K key, V value)
    {
        this.key = key;
        this.value = value;
    }
}
