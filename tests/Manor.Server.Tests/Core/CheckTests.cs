/*
 * Checks how floats from requests become exact amounts or counts, and which of them are refused.
 */
using Manor.Server.Core;

namespace Manor.Server.Tests.Core;

public class CheckTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.00001f)]
    [InlineData(1e30f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_is_neither_an_amount_nor_a_count(float value)
    {
        Assert.Throws<Refusal>(() => Check.Amount(value));
        Assert.Throws<Refusal>(() => Check.Count(value));
    }

    /// <summary>
    /// The shortest decimal form counts, so 0.7f gives 0.7 and not 0.699999988. Beyond four places
    /// digits are cut, not rounded: 1.23456 gives 1.2345.
    /// </summary>
    [Fact]
    public void An_amount_is_the_number_that_was_typed() =>
        Assert.Equal([0.7m, 12_345_678m, 1.2345m], new[] { 0.7f, 12_345_678f, 1.23456f }.Select(value => Check.Amount(value)));
}
