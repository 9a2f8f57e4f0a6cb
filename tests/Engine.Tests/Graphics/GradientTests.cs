/*
 * Checks that a gradient sorts its keys, blends linearly between neighbours and holds the end
 * colours outside them.
 */
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class GradientTests
{
    private static readonly Gradient BlueToRedThroughGreen =
        new Gradient().SetKeys((1f, Color.Red), (0f, Color.Blue), (0.5f, Color.Green));

    /// <summary>
    /// Time 0.25 lies halfway between blue at 0 and green at 0.5, so each gives half. NaN yields
    /// the first key's colour, as times below the range do.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0.5f, 0.5f, 0f)]
    [InlineData(2f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f, 1f)]
    public void KeysGivenInAnyOrderBlendLinearlyAndHoldBeyondTheEnds(float time, float r, float g, float b)
    {
        var color = BlueToRedThroughGreen.Evaluate(time);

        Assert.Equal(new Color(r, g, b), color);
    }

    [Fact]
    public void AGradientWithoutKeysIsWhiteAndOneKeyIsFlat()
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
        Assert.Equal(Color.Green, new Gradient().SetKeys((0.4f, Color.Green)).Evaluate(0.9f));
    }
}
