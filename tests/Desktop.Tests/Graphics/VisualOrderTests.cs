using Desktop.Graphics;

namespace Desktop.Tests.Graphics;

public sealed class VisualOrderTests
{
    [Theory]
    [InlineData("Trio 2", "Trio 2")]
    [InlineData("שלום עולם", "םלוע םולש")]
    [InlineData("Ελληνικά עברית!", "Ελληνικά תירבע!")]
    // A letter keeps its vowel mark; the Latin word after the Hebrew one stays where it is.
    [InlineData("\u05D0\u05B8\u05D1 mix", "\u05D1\u05D0\u05B8 mix")]
    public void Right_to_left_stretches_are_reversed_for_drawing_and_the_rest_stays(string text, string drawn) =>
        Assert.Equal(drawn, VisualOrder.Of(text));
}
