/*
 * Checks which members JsonUtility writes, in what order, and how it reads them back. Most tests
 * build a SampleRecord, pass it through ToJson, FromJson or FromJsonOverwrite, and compare either
 * the exact text or single fields. The reading tests depend on the field initializers in the
 * fixtures, because a member absent from the JSON keeps its initial value. Bad JSON raises a
 * JsonException, while an unsuitable top-level type raises an ArgumentException.
 */
using System.Text.Json;
using Engine.Json;

namespace Engine.Tests.Json;

public sealed class JsonUtilityTests
{
    [Fact]
    public void Writes_fields_base_first_in_declaration_order_with_enums_as_integers()
    {
        // The unserialized members get values of their own too, so they would stand out in the
        // text if they were written.
        var record = new SampleRecord
        {
            name = "Jin \"gloo\" é",
            shade = Shade.Dark,
            enabled = true,
            points = [new Point { x = 1, y = 2 }],
            numbers = [4, 5],
            Hidden = 8,
            NotSerialized = 40,
            skipped = 50,
            Property = 90,
        };

        var json = JsonUtility.ToJson(record);

        // The order is part of the contract: baseValue comes first from the base class, and hidden
        // last because it is declared after the public fields. The quotes are escaped, but é is
        // written as it is.
        Assert.Equal(
            "{\"baseValue\":1,\"name\":\"Jin \\\"gloo\\\" é\",\"shade\":7,\"enabled\":true,\"ratio\":0.5,\"ticks\":1,"
            + "\"points\":[{\"x\":1,\"y\":2}],\"numbers\":[4,5],\"origin\":{\"x\":0,\"y\":0},"
            + "\"nested\":{\"label\":\"inner\",\"tags\":[\"a\"]},\"hidden\":8}",
            json);
    }

    [Fact]
    public void Round_trips_every_serialized_field_including_private_serialize_fields()
    {
        var record = new SampleRecord
        {
            baseValue = -3,
            name = "x",
            shade = Shade.Dark,
            enabled = true,
            ratio = 0.1f,
            ticks = 638_000_000_000_000_000,
            points = [new Point { x = 1, y = 2 }, new Point { x = -3, y = 4 }],
            numbers = [7],
            origin = new Point { x = 9, y = 8 },
            nested = new Nested { label = "n", tags = ["p", "q"] },
            Hidden = 11,
        };

        // The indented form is read here, so whitespace between tokens is covered too.
        var copy = JsonUtility.FromJson<SampleRecord>(JsonUtility.ToJson(record, pretty: true));

        // Comparing the text covers all serialized fields at once; the checks below guard against
        // a field missing from both texts.
        Assert.Equal(JsonUtility.ToJson(record), JsonUtility.ToJson(copy));
        Assert.Equal(11, copy.Hidden);
        Assert.Equal(Shade.Dark, copy.shade);
        Assert.Equal(new Point { x = -3, y = 4 }, copy.points[1]);
    }

    /// <summary>
    /// Covers the largest and smallest positive values of both types, and neighbours such as
    /// 1.0000001 that differ only in their last digits.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1)]
    [InlineData(1.0000001f, 1e-300)]
    [InlineData(3.4028235e38f, double.MaxValue)]
    [InlineData(-1e-7f, 0.30000000000000004)]
    [InlineData(float.Epsilon, double.Epsilon)]
    public void Reals_round_trip_exactly(float single, double real)
    {
        var copy = JsonUtility.FromJson<Reals>(JsonUtility.ToJson(new Reals { single = single, real = real }));

        Assert.Equal(single, copy.single);
        Assert.Equal(real, copy.real);
    }

    [Fact]
    public void Reading_keeps_initial_values_of_missing_members_and_ignores_unknown_ones()
    {
        var record = JsonUtility.FromJson<SampleRecord>("{\"name\":\"set\",\"unknown\":{\"deep\":[1,2]},\"nested\":{\"label\":\"L\"},\"skipped\":99,\"Property\":1}");

        Assert.Equal("set", record.name);
        Assert.Equal(1, record.baseValue);
        Assert.Equal(0.5f, record.ratio);
        Assert.Equal("L", record.nested.label);
        // The nested object is merged rather than replaced by an empty one: label changes, while
        // tags keeps its initial "a".
        Assert.Equal(["a"], record.nested.tags);
        // Both names occur in the JSON, yet members that are not serialized ignore them like
        // unknown ones.
        Assert.Equal(5, record.skipped);
        Assert.Equal(9, record.Property);
    }

    [Fact]
    public void Overwrite_changes_only_the_mentioned_fields_of_the_given_object()
    {
        var record = new SampleRecord { name = "kept", ticks = 42 };

        JsonUtility.FromJsonOverwrite("{\"ticks\":7,\"numbers\":[1,2,3]}", record);

        Assert.Equal("kept", record.name);
        Assert.Equal(7, record.ticks);
        // A list that is mentioned is replaced as a whole, not appended to.
        Assert.Equal([1, 2, 3], record.numbers);
    }

    [Fact]
    public void Nulls_are_written_as_empty_values_and_read_back_non_null()
    {
        var record = new SampleRecord { name = null!, points = null!, numbers = null!, nested = null! };

        var json = JsonUtility.ToJson(record);
        var copy = JsonUtility.FromJson<SampleRecord>(json);

        Assert.Contains("\"name\":\"\",", json);
        Assert.Contains("\"points\":[],\"numbers\":[],", json);
        Assert.Contains("\"nested\":{}", json);
        // An empty string present in the JSON wins over the initial "default".
        Assert.Equal("", copy.name);
        Assert.Empty(copy.points);
        // The null was written as {}, which reads back as a new Nested with its initial values, so
        // a null does not survive a round trip.
        Assert.Equal("inner", copy.nested.label);
    }

    [Fact]
    public void Callbacks_run_around_writing_and_reading_nested_records()
    {
        var holder = new CallbackHolder();
        // Given out of order, so the sorted text below proves that the callback ran before the
        // fields were written.
        holder.inner.live = ["b", "a"];

        var json = JsonUtility.ToJson(holder);
        var copy = JsonUtility.FromJson<CallbackHolder>(json);

        Assert.Equal("{\"inner\":{\"written\":[\"a\",\"b\"]}}", json);
        Assert.Equal(1, holder.inner.beforeCalls);
        Assert.Equal(1, copy.inner.afterCalls);
        // Sorted because a hash set promises no order.
        Assert.Equal(["a", "b"], copy.inner.live.Order());
    }

    /// <summary>
    /// After the empty, cut and non-object texts come type mismatches: no conversion from string to
    /// number, number to bool or fraction to int. Null is refused for an int, and 1e300 is beyond
    /// the range of a float.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"name\":\"cut")]
    [InlineData("[1,2]")]
    [InlineData("{\"ticks\":\"7\"}")]
    [InlineData("{\"enabled\":1}")]
    [InlineData("{\"baseValue\":1.5}")]
    [InlineData("{\"baseValue\":null}")]
    [InlineData("{\"ratio\":1e300}")]
    [InlineData("{\"points\":{}}")]
    public void Invalid_or_mistyped_json_throws(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJson<SampleRecord>(json));
    }

    [Fact]
    public void Only_plain_records_are_accepted_at_the_top()
    {
        // A number, a list and a string have no named fields of their own to map to a JSON object.
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(42));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int>()));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<string>("{}"));
    }
}
