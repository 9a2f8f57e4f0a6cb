/*
 * Walks a JSON object and sets the matching fields of a record through reflection. Populate looks
 * each member up in the RecordContract and passes its value to ReadValue, which converts by the
 * declared field type and calls back into Populate for nested records and into ReadSequence for
 * arrays and lists. Type mismatches surface as JsonException from Mismatch, which the outermost
 * Populate may hand to a callback.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// Reads a JSON object into a record: members that match a serialized field are read by the field's type,
/// others are ignored, and fields without a member keep the values they had. Given <c>unreadable</c>, a member whose
/// value cannot be read is handed to it and the rest of the record is still read; without, the record fails whole.
/// </summary>
internal static class JsonRecordReader
{
    public static object Populate(JsonElement json, RecordContract contract, object record, Action<string, JsonException>? unreadable = null)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Mismatch(contract.Type, json);
        // Members are applied in text order, so for a repeated name the later value wins.
        foreach (var member in json.EnumerateObject())
        {
            if (!TryName(member, unreadable is not null, out var name) || !contract.TryGetField(name, out var field))
                continue;
            try
            {
                // The result must be stored back even when an existing nested record was filled:
                // for a struct, GetValue returns a boxed copy. Nested reads get no callback, so a
                // bad value deep inside makes this whole member unreadable.
                field.SetValue(record, ReadValue(member.Value, SerializableTypes.FieldType(field), field.GetValue(record)));
            }
            catch (JsonException e) when (unreadable is not null)
            {
                unreadable(member.Name, e);
            }
        }
        // Runs after all members, so the receiver can rebuild its state from the complete set of
        // fields; nested records get their own call first.
        if (record is ISerializationCallbackReceiver receiver)
            receiver.OnAfterDeserialize();
        return record;
    }

    /// <summary>
    /// The member's name. One that is not valid text (a lone surrogate) names no field: read member by member
    /// (<paramref name="passOver"/>) it is passed over, else the record fails.
    /// </summary>
    private static bool TryName(JsonProperty member, bool passOver, out string name)
    {
        // Reading Name decodes the escapes and throws InvalidOperationException when they do not
        // form valid text.
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException) when (passOver)
        {
            name = string.Empty;
            return false;
        }
    }

    private static object? ReadValue(JsonElement json, [DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type, object? current)
    {
        // Must precede the switch, because GetTypeCode reports an enum as its underlying type and
        // the plain number would be returned. The range is that of the underlying type: with a
        // byte enum, 300 fails but 200 is accepted even if no member has that value.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadValue(json, SerializableTypes.Kept(Enum.GetUnderlyingType(type)), null)!);
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(type, json),
                };
            // The integer cases fail rather than round or wrap: 1.5 is no integer, and 300 does
            // not fit a byte.
            case TypeCode.SByte: return Number(json, type).TryGetSByte(out var i8) ? i8 : throw Mismatch(type, json);
            case TypeCode.Byte: return Number(json, type).TryGetByte(out var u8) ? u8 : throw Mismatch(type, json);
            case TypeCode.Int16: return Number(json, type).TryGetInt16(out var i16) ? i16 : throw Mismatch(type, json);
            case TypeCode.UInt16: return Number(json, type).TryGetUInt16(out var u16) ? u16 : throw Mismatch(type, json);
            case TypeCode.Int32: return Number(json, type).TryGetInt32(out var i32) ? i32 : throw Mismatch(type, json);
            case TypeCode.UInt32: return Number(json, type).TryGetUInt32(out var u32) ? u32 : throw Mismatch(type, json);
            case TypeCode.Int64: return Number(json, type).TryGetInt64(out var i64) ? i64 : throw Mismatch(type, json);
            case TypeCode.UInt64: return Number(json, type).TryGetUInt64(out var u64) ? u64 : throw Mismatch(type, json);
            // A number too large for the type can parse as infinity, for example 1e39 as a float,
            // so finiteness is checked as well.
            case TypeCode.Single: return Number(json, type).TryGetSingle(out var f32) && float.IsFinite(f32) ? f32 : throw Mismatch(type, json);
            case TypeCode.Double: return Number(json, type).TryGetDouble(out var f64) && double.IsFinite(f64) ? f64 : throw Mismatch(type, json);
            case TypeCode.String:
                return json.ValueKind switch
                {
                    JsonValueKind.String => json.GetString(),
                    JsonValueKind.Null => string.Empty,
                    _ => throw Mismatch(type, json),
                };
        }
        var element = SerializableTypes.ElementType(type);
        if (element is not null)
            return ReadSequence(json, type, element);
        // A null record reads as a fresh one, as it was written.
        if (json.ValueKind == JsonValueKind.Null)
            return RecordContract.For(type).CreateInstance();
        var contract = RecordContract.For(type);
        // Filling the current object keeps the values of fields the JSON does not mention.
        // Sequence items arrive with no current value and start from a fresh instance.
        return Populate(json, contract, current ?? contract.CreateInstance());
    }

    private static object ReadSequence(JsonElement json, [DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type type, [DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type element)
    {
        // Items are gathered first because an array needs its length when created. JSON null
        // leaves this empty and so reads as an empty sequence; the field's former contents are
        // replaced, not merged.
        var items = new List<object?>();
        if (json.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in json.EnumerateArray())
                items.Add(ReadValue(item, element, null));
        }
        else if (json.ValueKind != JsonValueKind.Null)
        {
            throw Mismatch(type, json);
        }
        if (type.IsArray)
        {
            // Takes the array type itself, so the result has exactly the declared type of the
            // field.
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>
    /// The TryGet methods of JsonElement throw InvalidOperationException on anything but a number;
    /// checking the kind first turns that into a JsonException, which Populate can hand on.
    /// </summary>
    private static JsonElement Number(JsonElement json, Type type) =>
        json.ValueKind == JsonValueKind.Number ? json : throw Mismatch(type, json);

    private static JsonException Mismatch(Type type, JsonElement json)
    {
        // Only numbers are quoted, as an excerpt; other values are named by kind, as in "Cannot
        // read String as Int32."
        var found = json.ValueKind == JsonValueKind.Number ? Core.TextExcerpt.Of(json.GetRawText()) : json.ValueKind.ToString();
        return new JsonException($"Cannot read {found} as {type.Name}.");
    }
}
