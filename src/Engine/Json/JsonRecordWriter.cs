/*
 * Writes a record by walking the fields of its RecordContract, the same list the reader matches
 * against. WriteRecord and WriteValue call each other for nested records, and WriteValue calls
 * itself for sequence items. The declared type chooses the shape throughout, so an object of a
 * derived class held in a base-typed field is written with the base's fields only.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Writes a record's serialized fields, by their declared types, as one JSON object.</summary>
internal static class JsonRecordWriter
{
    public static void WriteRecord(Utf8JsonWriter writer, [DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type, object record)
    {
        // Comes before any field is read, so the values the receiver prepares are the ones
        // written.
        if (record is ISerializationCallbackReceiver receiver)
            receiver.OnBeforeSerialize();
        writer.WriteStartObject();
        foreach (var field in RecordContract.For(type).Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, SerializableTypes.FieldType(field), field.GetValue(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, [DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type, object? value)
    {
        // A boxed enum does not match the integer cases below, so without this branch it would
        // fall through and be treated as a record.
        if (type.IsEnum)
        {
            WriteEnum(writer, type, value!);
            return;
        }
        switch (value)
        {
            case bool b: writer.WriteBooleanValue(b); return;
            case sbyte n: writer.WriteNumberValue(n); return;
            case byte n: writer.WriteNumberValue(n); return;
            case short n: writer.WriteNumberValue(n); return;
            case ushort n: writer.WriteNumberValue(n); return;
            case int n: writer.WriteNumberValue(n); return;
            case uint n: writer.WriteNumberValue(n); return;
            case long n: writer.WriteNumberValue(n); return;
            case ulong n: writer.WriteNumberValue(n); return;
            // Utf8JsonWriter throws ArgumentException for NaN and the infinities, so such a value
            // stops the write.
            case float n: writer.WriteNumberValue(n); return;
            case double n: writer.WriteNumberValue(n); return;
            case string s: writer.WriteStringValue(s); return;
        }
        // Like the fields that hold them, nulls are written as empty values so a reader never meets one.
        if (type == typeof(string))
        {
            writer.WriteStringValue(string.Empty);
            return;
        }
        var element = SerializableTypes.ElementType(type);
        if (element is not null)
        {
            writer.WriteStartArray();
            // A null sequence skips the loop and comes out as [].
            if (value is IEnumerable items)
            {
                foreach (var item in items)
                    WriteValue(writer, element, item);
            }
            writer.WriteEndArray();
            return;
        }
        // Ends the descent for a type that holds a field of its own type. Objects that refer to
        // each other in a circle do not end here but at the writer's depth limit, which
        // JsonUtility sets to 64.
        if (value is null)
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        WriteRecord(writer, type, value);
    }

    private static void WriteEnum(Utf8JsonWriter writer, Type type, object value)
    {
        // Each conversion throws outside its range: ToInt64 cannot take a ulong value above
        // long.MaxValue, and ToUInt64 cannot take a negative one.
        if (Enum.GetUnderlyingType(type) == typeof(ulong))
            writer.WriteNumberValue(Convert.ToUInt64(value));
        else
            writer.WriteNumberValue(Convert.ToInt64(value));
    }
}
