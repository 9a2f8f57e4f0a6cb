using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Engine.Json;

/// <summary>Which field types the serializer writes; fields of any other type are left out, as with properties.</summary>
internal static class SerializableTypes
{
    private static readonly ConcurrentDictionary<Type, bool> Supported = new();
    private static readonly ConcurrentDictionary<Type, bool> Records = new();

    public static bool IsSupported([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
    {
        if (!Supported.TryGetValue(type, out var supported))
            Supported[type] = supported = ComputeSupported(type);
        return supported;
    }

    /// <summary>A plain record: a struct, or a concrete class that can be created empty, with fields of its own to write.</summary>
    public static bool IsRecord([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
    {
        if (!Records.TryGetValue(type, out var record))
            Records[type] = record = ComputeRecord(type);
        return record;
    }

    /// <summary>The element type of a one-dimensional array or a <see cref="List{T}"/>; null for anything else.</summary>
    [return: DynamicallyAccessedMembers(JsonUtility.RecordMembers)]
    public static Type? ElementType(Type type)
    {
        if (type.IsSZArray)
            return Kept(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Kept(type.GetGenericArguments()[0]);
        return null;
    }

    /// <summary>The declared type of a record's field, read and written as the field's own record in turn.</summary>
    [return: DynamicallyAccessedMembers(JsonUtility.RecordMembers)]
    public static Type FieldType(FieldInfo field) => Kept(field.FieldType);

    /// <summary>
    /// A type met inside a record (a field's type, an element type), which the trimmer cannot follow from the record's
    /// own annotation. The records are the program's own types, and a trimmed build keeps the program's assemblies
    /// whole (TrimmerRootAssembly in the program's project), so their fields and constructors are all there; the
    /// lists are <see cref="List{T}"/>, whose constructor the program calls itself (a native build keeps the
    /// reflection data of what it compiles).
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2068", Justification = "Record types come from the program's own assemblies, which trimmed builds keep whole.")]
    [return: DynamicallyAccessedMembers(JsonUtility.RecordMembers)]
    internal static Type Kept(Type type) => type;

    /// <summary>The fields a record type declares that take part in its JSON form, whatever their type.</summary>
    public static IEnumerable<FieldInfo> CandidateFields([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly
                && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false)
                && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), inherit: false)))
            // Declaration order; a native (AOT) build has no metadata tokens, and lists the fields in that order already.
            .OrderBy(f => f.HasMetadataToken() ? f.MetadataToken : 0);

    private static bool ComputeSupported([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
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

    private static bool ComputeRecord([DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type)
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
