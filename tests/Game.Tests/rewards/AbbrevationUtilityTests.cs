/*
 * Pins how AbbreviateNumber shortens a count: below a thousand in size it is printed whole,
 * otherwise it is cut towards zero, not rounded, to one decimal with K, M or B, so 1999 gives 1.9K
 * and -1999 gives -1.9K.
 */
using Quorel;

namespace Game.Tests.Rewards;

public sealed class AbbrevationUtilityTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1049, "1.0K")]
    [InlineData(1999, "1.9K")]
    [InlineData(25460, "25.4K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(1250000, "1.2M")]
    [InlineData(2147483647, "2.1B")]
    [InlineData(-999, "-999")]
    [InlineData(-1999, "-1.9K")]
    [InlineData(int.MinValue, "-2.1B")]
    public void AbbreviatesByCuttingToOneDecimal(int number, string text) =>
        Assert.Equal(text, AbbrevationUtility.AbbreviateNumber(number));
}
