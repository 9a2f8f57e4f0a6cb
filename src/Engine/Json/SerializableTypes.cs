using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Json;

/// <summary>Which field types the serializer writes; fields of any other type are left out, as with properties.</summary>
internal static class SerializableTypes
{
    private static readonly ConcurrentDictionary<Type, bool> Supported = new();
    private static readonly ConcurrentDictionary<Type, bool> Records = new();

    public static bool IsSupported(Type type) => Supported.GetOrAdd(type, ComputeSupported);

    /// <summary>A plain record: a struct, or a concrete class that can be created empty, with fields of its own to write.</summary>
    public static bool IsRecord(Type type) => Records.GetOrAdd(type, ComputeRecord);

    /// <summary>The element type of a one-dimensional array or a <see cref="List{T}"/>; null for anything else.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsSZArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>The fields a record type declares that take part in its JSON form, whatever their type.</summary>
    public static IEnumerable<FieldInfo> CandidateFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly
                && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false)
                && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), inherit: false)))
            .OrderBy(f => f.MetadataToken);

    private static bool ComputeSupported(Type type)
    {
        if (type.IsEnum || type == typeof(string))
            return true;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
            case TypeCode.SByte:
            case TypeCode.Byte:
            case TypeCode.Int16:
            case TypeCode.UInt16:
            case TypeCode.Int32:
            case TypeCode.UInt32:
            case TypeCode.Int64:
            case TypeCode.UInt64:
            case TypeCode.Single:
            case TypeCode.Double:
                return true;
        }
        var element = ElementType(type);
        if (element is not null)
            return IsSupported(element);
        return IsRecord(type);
    }

    private static bool ComputeRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsByRef || type.IsByRefLike
            || type.IsInterface || type.IsAbstract || type.ContainsGenericParameters
            || type == typeof(string) || type == typeof(object) || type == typeof(decimal)
            || Nullable.GetUnderlyingType(type) is not null
            || typeof(Delegate).IsAssignableFrom(type)
            || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return false;
        // Types that keep their state in private fields (dates, ids, hash maps) would be written empty and read
        // back wrong, so only types with fields of their own to write count as records.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            if (CandidateFields(t).Any())
                return true;
        }
        return false;
    }
}
