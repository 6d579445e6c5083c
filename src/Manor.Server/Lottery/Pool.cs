using System.Globalization;
using Manor.Server.Shared;

namespace Manor.Server.Lottery;

/// <summary>A prize pool: a draw picks a level by its odds, then one of the kinds evenly.</summary>
/// <param name="BaseId">An item's id is this, plus ten for each level above the first, plus its kind.</param>
/// <param name="PercentByLevel">From level 1. The pool's help text states the same figures.</param>
internal sealed record Pool(Tally Played, int BaseId, int Kinds, double[] PercentByLevel)
{
    public static readonly Pool Building = new(new Tally("lottery.building", Period.Ever), 1300, Kinds: 3, [88, 10, 1.7, 0.25, 0.05]);
    public static readonly Pool Food = new(new Tally("lottery.food", Period.Ever), 1200, Kinds: 6, [75, 18, 5, 1.5, 0.4, 0.1]);

    private readonly int[] levels = [.. Enumerable.Range(0, PercentByLevel.Length)];

    public string DrawItem(Random random)
    {
        var id = BaseId + 10 * random.Pick(levels, level => PercentByLevel[level]) + random.Next(1, Kinds + 1);
        return id.ToString(CultureInfo.InvariantCulture);
    }
}
