using System.Collections;
using Engine.Core;
using Engine.Json;

namespace Quorel.SaveData;

/// <summary>
/// A hash map the JSON serializer can write: all operations use <c>dict</c>, and only <c>list</c>, the entries as
/// key-value records, is written. The callbacks copy one into the other around serialization.
/// </summary>
public sealed class Dict<K, V> : IDictionary<K, V>, ISerializationCallbackReceiver
    where K : notnull
{
    [SerializeField] private List<_SerialKVPair<K, V>> list = [];
    [NonSerialized] private Dictionary<K, V> dict = [];

    public int Count => dict.Count;

    public bool IsReadOnly => false;

    public ICollection<K> Keys => dict.Keys;

    public ICollection<V> Values => dict.Values;

    public V this[K key]
    {
        get => dict[key];
        set => dict[key] = value;
    }

    /// <summary>Adds the entry; a key already present is logged and its entry left unchanged.</summary>
    public void Add(K key, V value)
    {
        if (!dict.TryAdd(key, value))
            Log.Error("The dictionary already contains the key " + key);
    }

    public void Add(KeyValuePair<K, V> item) => Add(item.Key, item.Value);

    public void Clear() => dict.Clear();

    public bool Contains(V value) => dict.ContainsValue(value);

    public bool Contains(KeyValuePair<K, V> item) => ((ICollection<KeyValuePair<K, V>>)dict).Contains(item);

    public void CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) => ((ICollection<KeyValuePair<K, V>>)dict).CopyTo(array, arrayIndex);

    public bool Remove(K key) => dict.Remove(key);

    /// <summary>Removes the entry of the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<K, V> item) => dict.Remove(item.Key);

    public bool ContainsKey(K key) => dict.ContainsKey(key);

    public bool TryGetValue(K key, out V value) => dict.TryGetValue(key, out value!);

    public V GetElementAtKey(K key) => dict[key];

    public void SetElementAtKey(K key, V value) => dict[key] = value;

    /// <summary>An entry at a uniformly random position of the map's order; the map must not be empty.</summary>
    public KeyValuePair<K, V> GetRandomElement()
    {
        if (dict.Count == 0)
            throw new InvalidOperationException("The dictionary is empty.");
        return dict.ElementAt(Rng.Range(0, dict.Count));
    }

    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() => dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Writes the live entries into <c>list</c>, reusing its pair records, and drops the pairs left over.</summary>
    public void OnBeforeSerialize()
    {
        var i = 0;
        foreach (var (key, value) in dict)
        {
            if (i < list.Count)
            {
                list[i].key = key;
                list[i].value = value;
            }
            else
            {
                list.Add(new _SerialKVPair<K, V>(key, value));
            }
            i++;
        }
        list.RemoveRange(i, list.Count - i);
    }

    /// <summary>Rebuilds the live map from <c>list</c> in order; of a key written twice, the first entry wins.</summary>
    public void OnAfterDeserialize()
    {
        dict.Clear();
        foreach (var pair in list)
            dict.TryAdd(pair.key, pair.value);
    }
}
