/*
 * Checks that both overloads of the conversion to int clamp out-of-range values instead of
 * wrapping round.
 */
namespace Quabble.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// 2,147,483,648 is one above int.MaxValue, and a plain unchecked cast would turn it into
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(-7L, -7)]
    [InlineData(2_147_483_648L, int.MaxValue)]
    [InlineData(long.MaxValue, int.MaxValue)]
    [InlineData(-2_147_483_649L, int.MinValue)]
    [InlineData(long.MinValue, int.MinValue)]
    public void ALongBeyondAnIntStopsAtItsNearestEnd(long value, int expected) => Assert.Equal(expected, Maths.Saturated(value));

    /// <summary>
    /// NaN compares false with every bound, so clamping alone would not settle it.
    /// </summary>
    [Theory]
    [InlineData(12f, 12)]
    [InlineData(-3f, -3)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void AFloatBeyondAnIntStopsAtItsNearestEndAndOneThatIsNoNumberIsNought(float value, int expected) =>
        Assert.Equal(expected, Maths.Saturated(value));
}
