/*
 * Collects a type's serializable fields once by reflection and caches the result for the process,
 * so reader and writer share one field list and order. For is the only way to get an instance, and
 * a contract does not change after construction.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Json;

/// <summary>The serialized fields of one record type, base classes first, each in declaration order. Built once per type.</summary>
internal sealed class RecordContract
{
    private static readonly ConcurrentDictionary<Type, RecordContract> Cache = new();
    private readonly Dictionary<string, FieldInfo> byName = new(StringComparer.Ordinal);

    private RecordContract([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
    {
        Type = type;
        var levels = new List<FieldInfo[]>();
        // Climbs from the type to its bases, so for C : B : A the levels come out as C, B, A and
        // are reversed below.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            levels.Add(SerializableTypes.CandidateFields(t).Where(f => SerializableTypes.IsSupported(SerializableTypes.FieldType(f))).ToArray());
        levels.Reverse();
        Fields = levels.SelectMany(fields => fields).ToArray();
        // Names match case-sensitively. If a base and a derived class share a field name, lookup
        // finds the base's, while Fields keeps both.
        foreach (var field in Fields)
            byName.TryAdd(field.Name, field);
    }

    [DynamicallyAccessedMembers(JsonUtility.RecordMembers)]
    public Type Type { get; }

    public IReadOnlyList<FieldInfo> Fields { get; }

    public static RecordContract For([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
    {
        // Two threads may both build a contract, but GetOrAdd hands both the one that was stored.
        if (!Cache.TryGetValue(type, out var contract))
            contract = Cache.GetOrAdd(type, new RecordContract(type));
        return contract;
    }

    public bool TryGetField(string name, out FieldInfo field) => byName.TryGetValue(name, out field!);

    /// <summary>
    /// Accepts a non-public parameterless constructor. Running it gives the initial values that
    /// unmentioned fields keep.
    /// </summary>
    public object CreateInstance() => Activator.CreateInstance(Type, nonPublic: true)!;
}
