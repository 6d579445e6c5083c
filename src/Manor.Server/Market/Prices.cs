using Manor.Protocol.Market;
using Manor.Protocol.Tables;
using Manor.Server.Core;

namespace Manor.Server.Market;

internal static class Prices
{
    public static decimal Reference(Item_info item) => Check.Exact(item.msell_price);

    /// <summary>The unit price as the ledger counts it; refuses one outside the item's band.</summary>
    public static decimal InBand(Item_info item, float asked)
    {
        var lowest = Reference(item) * Check.Exact(MarketTerms.LowestPrice);
        var highest = Reference(item) * Check.Exact(MarketTerms.HighestPrice);

        // The client works out the ends in single precision, where 1.1 × 720 is 792.00006.
        const double Slack = 1e-6;
        Refusal.Unless(asked >= (double)lowest * (1 - Slack) && asked <= (double)highest * (1 + Slack),
            FormattableString.Invariant($"单价须在{lowest:0.##}至{highest:0.##}之间"));
        return Math.Clamp(Math.Round(Check.Exact(asked), 4), lowest, highest);
    }
}
