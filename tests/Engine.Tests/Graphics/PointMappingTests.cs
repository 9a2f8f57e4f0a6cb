/*
 * Checks that mapping a whole array of points gives exactly the floats that Vector2.Transform
 * gives for each point alone.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class PointMappingTests
{
    /// <summary>
    /// Odd counts leave a remainder for a loop that takes several points at once, and the fixed
    /// seeds make a failure repeatable.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 1)]
    [InlineData(64, 2)]
    [InlineData(1001, 3)]
    public void Runs_of_points_map_bit_for_bit_as_one_point_at_a_time(int count, int seed)
    {
        var random = new Random(seed);
        float Next() => (float)(random.NextDouble() * 2000 - 1000);
        var matrix = Matrix3x2.CreateScale(Next() / 300f, Next() / 700f) * Matrix3x2.CreateRotation(Next()) * Matrix3x2.CreateTranslation(Next(), Next());
        var points = Enumerable.Range(0, count).Select(_ => new Vector2(Next(), Next())).ToArray();
        var mapped = new Vector2[count];

        PointMapping.Transform(points, matrix, mapped);

        for (var i = 0; i < count; i++)
        {
            var expected = Vector2.Transform(points[i], matrix);
            // Comparing bits allows no rounding difference and also tells -0 from 0, which float
            // equality would not.
            Assert.True(BitConverter.SingleToInt32Bits(expected.X) == BitConverter.SingleToInt32Bits(mapped[i].X)
                && BitConverter.SingleToInt32Bits(expected.Y) == BitConverter.SingleToInt32Bits(mapped[i].Y), $"point {i}: {mapped[i]} for {expected}");
        }
    }
}
