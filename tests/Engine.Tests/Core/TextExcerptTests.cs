/*
 * Checks that excerpts turn line breaks and tabs into spaces and cut at six UTF-16 units, or at
 * five where the sixth would halve a surrogate pair.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TextExcerptTests
{
    [Theory]
    [InlineData("short", "short")]
    [InlineData("a\nb\tc", "a b c")]
    [InlineData("abcdefghij", "abcdef… (10 characters)")]
    [InlineData("abcde\ud83c\udfb5xyz", "abcde… (10 characters)")]
    public void An_excerpt_is_one_short_line_that_never_splits_a_character(string text, string excerpt) =>
        Assert.Equal(excerpt, TextExcerpt.Of(text, 6));
}
