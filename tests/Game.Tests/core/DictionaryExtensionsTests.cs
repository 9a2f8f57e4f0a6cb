/*
 * Checks that Get converts a stored value to the type asked for, that Set overwrites, and that a
 * missing key throws.
 */
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

public sealed class DictionaryExtensionsTests
{
    [Fact]
    public void Get_converts_the_stored_value_and_set_replaces_it()
    {
        var values = new Dictionary<string, object>();
        // Stored as a long, then read back both as the int 3 and as the text 3.
        values.Set("level", 3L);
        values.Set("mode", 2);
        values.Set("name", "x");
        values.Set("name", "y");

        values.Get("level", out int level);
        values.Get("mode", out GameModeName mode);
        values.Get("name", out string name);
        values.Get("level", out string levelText);

        Assert.Equal((3, GameModeName.beat_horror, "y", "3"), (level, mode, name, levelText));
        Assert.Throws<KeyNotFoundException>(() => values.Get("missing", out int _));
    }
}
