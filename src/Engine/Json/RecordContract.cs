/*
 * Works out by reflection which fields of a type take part in its JSON, and caches the result per
 * type for reading and writing alike. For is the way in, since the constructor is private.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Json;

/// <summary>The serialized fields of one record type, base classes first, each in declaration order. Built once per type.</summary>
internal sealed class RecordContract
{
    private static readonly ConcurrentDictionary<Type, RecordContract> Cache = new();
    private readonly Dictionary<string, FieldInfo> byName = new(StringComparer.Ordinal);

    private RecordContract(Type type)
    {
        Type = type;
        var chain = new Stack<Type>();
        // Climbs from the type to its bases; the stack then yields them in reverse, base first.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        Fields = chain.SelectMany(SerializableTypes.CandidateFields)
            .Where(f => SerializableTypes.IsSupported(f.FieldType))
            .ToArray();
        // TryAdd keeps the first field of a name, so a base field wins the lookup while Fields
        // still lists both.
        foreach (var field in Fields)
            byName.TryAdd(field.Name, field);
    }

    public Type Type { get; }

    public IReadOnlyList<FieldInfo> Fields { get; }

    public static RecordContract For(Type type) => Cache.GetOrAdd(type, t => new RecordContract(t));

    public bool TryGetField(string name, out FieldInfo field) => byName.TryGetValue(name, out field!);

    public object CreateInstance() => Activator.CreateInstance(Type, nonPublic: true)!;
}
