/*
 * Tests a dictionary that is saved as a JSON list of key and value pairs and keeps the first value
 * when a key is added twice. Sample fills keys 1 to count with v1, v2 and so on; the tests then
 * compare contents, JSON text or captured log lines. Adding a duplicate logs an error instead of
 * throwing, while reading one from JSON drops it without a log line.
 */
using Engine.Core;
using Engine.Json;
using Quorel.SaveData;

namespace Game.Tests.Core;

public sealed class DictTests : EngineTestBase
{
    private static Dict<int, string> Sample(int count)
    {
        var dict = new Dict<int, string>();
        for (var i = 1; i <= count; i++)
            dict.Add(i, "v" + i);
        return dict;
    }

    [Fact]
    public void Adding_a_present_key_is_logged_and_keeps_the_first_value()
    {
        var dict = Sample(3);
        using var log = new LogCapture();

        dict.Add(2, "again");
        dict.Add(new KeyValuePair<int, string>(3, "pair"));

        Assert.Equal([(LogLevel.Error, "The dictionary already contains the key 2"), (LogLevel.Error, "The dictionary already contains the key 3")], log.Lines);
        Assert.Equal(("v2", "v3", 3), (dict[2], dict[3], dict.Count));
    }

    [Fact]
    public void A_key_written_twice_keeps_its_first_value_after_reading()
    {
        using var log = new LogCapture();

        var dict = JsonUtility.FromJson<Dict<int, string>>(
            "{\"list\":[{\"key\":1,\"value\":\"first\"},{\"key\":2,\"value\":\"b\"},{\"key\":1,\"value\":\"second\"}]}");

        Assert.Equal([new(1, "first"), new(2, "b")], dict.ToArray());
        Assert.Empty(log.Lines);
        Assert.Equal("{\"list\":[{\"key\":1,\"value\":\"first\"},{\"key\":2,\"value\":\"b\"}]}", JsonUtility.ToJson(dict));
    }

    [Fact]
    public void Serialising_after_removals_writes_exactly_the_live_entries()
    {
        var dict = Sample(5);
        // Writing once before the removals makes sure the later write doesn't repeat entries left
        // over from this one.
        Assert.Equal(5, CountPairs(JsonUtility.ToJson(dict)));

        dict.Remove(2);
        // Removing by pair goes by key alone: the value differs and entry 4 still goes.
        dict.Remove(new KeyValuePair<int, string>(4, "any value"));
        var json = JsonUtility.ToJson(dict);

        Assert.Equal("{\"list\":[{\"key\":1,\"value\":\"v1\"},{\"key\":3,\"value\":\"v3\"},{\"key\":5,\"value\":\"v5\"}]}", json);
        dict.Clear();
        Assert.Equal("{\"list\":[]}", JsonUtility.ToJson(dict));
    }

    [Fact]
    public void Lookups_match_by_key_by_value_or_by_whole_pair()
    {
        var dict = Sample(2);
        dict.SetElementAtKey(3, "v3");
        dict[1] = "one";

        Assert.Equal(("one", "v3"), (dict.GetElementAtKey(1), dict[3]));
        // Unlike Remove, Contains with a pair also compares the value. The value v1 is gone
        // because the indexer replaced it.
        Assert.Equal(
            (true, false, true, false),
            (dict.Contains("v2"), dict.Contains("v1"), dict.Contains(new KeyValuePair<int, string>(2, "v2")), dict.Contains(new KeyValuePair<int, string>(2, "other"))));
        Assert.True(dict.TryGetValue(3, out var three) && three == "v3");
        Assert.False(dict.TryGetValue(9, out _) || dict.ContainsKey(9));
        Assert.Throws<KeyNotFoundException>(() => dict.GetElementAtKey(9));
        Assert.False(dict.IsReadOnly);
        // Copying starts at index 1, which leaves element 0 at its default; Skip(1) passes over
        // it.
        var copy = new KeyValuePair<int, string>[4];
        dict.CopyTo(copy, 1);
        Assert.Equal([1, 2, 3], copy.Skip(1).Select(p => p.Key));
        Assert.Equal([1, 2, 3], dict.Keys);
    }

    [Fact]
    public void Random_elements_come_from_the_engine_generator_uniformly()
    {
        var dict = Sample(3);
        Rng.Seed(11);
        var first = Enumerable.Range(0, 20).Select(_ => dict.GetRandomElement().Key).ToArray();
        Rng.Seed(11);
        var again = Enumerable.Range(0, 20).Select(_ => dict.GetRandomElement().Key).ToArray();
        // 3000 draws over three keys average 1000 each, and the range allows 150 either way. The
        // seed above makes the counts repeatable.
        var counts = Enumerable.Range(0, 3000).Select(_ => dict.GetRandomElement().Key).CountBy(k => k).ToDictionary();

        Assert.Equal(first, again);
        Assert.All(new[] { 1, 2, 3 }, k => Assert.InRange(counts[k], 850, 1150));
        Assert.Throws<InvalidOperationException>(() => new Dict<int, string>().GetRandomElement());
    }

    /// <summary>
    /// Cutting at the key label yields one piece more than there are pairs: five pairs give six
    /// pieces.
    /// </summary>
    private static int CountPairs(string json) => json.Split("\"key\"").Length - 1;
}
