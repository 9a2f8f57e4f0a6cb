using System.Globalization;

namespace Quorel.SaveData;

/// <summary>Typed access to a string-keyed dictionary of loosely typed values (tracking parameters and the like).</summary>
public static class DictionaryExtensions
{
    /// <summary>The value stored under the key, converted to <typeparamref name="T"/>; throws when the key is absent.</summary>
    public static void Get<T>(this IDictionary<string, object> dictionary, string key, out T result)
    {
        var value = dictionary[key];
        if (value is T typed)
            result = typed;
        else if (typeof(T).IsEnum)
            result = (T)Enum.ToObject(typeof(T), value);
        else
            result = (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
    }

    /// <summary>Stores the value under the key, replacing any earlier one.</summary>
    public static void Set<T>(this IDictionary<string, object> dictionary, string key, T value)
        where T : notnull
    {
        dictionary[key] = value;
    }
}
