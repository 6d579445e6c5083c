using Manor.Protocol;
using Manor.Protocol.Cash;
using Manor.Protocol.Goods;
using Manor.Protocol.Tables;
using Manor.Server.Goods;
using Manor.Server.Lottery;
using Manor.Server.Market;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Market;

/// <summary>Neighbours sell without limit at the reference price, so nothing may turn goods into more gems than that.</summary>
public sealed class MoneyLoopTests
{
    [Fact]
    public void Buying_to_sell_to_the_store_never_pays() =>
        Assert.All(Catalogue.Items.Where(IsTraded), item => Assert.InRange(StoreValue(item), 0, Prices.Reference(item)));

    [Fact]
    public void Buying_to_cook_sell_and_exchange_never_pays()
    {
        // What the market does not sell is farmed, which takes time; a dish made only of that is earnings, not a loop.
        var boughtIn = Catalogue.Recipes.Where(recipe => Cost(recipe) > 0).ToList();

        Assert.NotEmpty(boughtIn);
        Assert.All(boughtIn, recipe => Assert.InRange(StoreValue(Catalogue.Item(recipe.item_id)), 0, Cost(recipe)));
    }

    [Fact]
    public void Buying_to_synthesise_never_pays() =>
        Assert.All(Catalogue.Items.Where(item => IsTraded(item) && item.Allows(ItemAction.Synthesise)), item => Assert.InRange(
            Catalogue.Item(item.SynthesisProduct()).msell_price * Workshop.UpgradeOdds, 0, item.msell_price * item.HcNum));

    [Fact]
    public void Drawing_at_a_gem_each_to_resell_never_pays() =>
        Assert.All([Pool.Building, Pool.Food], pool =>
        {
            const int Draws = 200_000;
            var random = new Random(1);
            var won = Enumerable.Range(0, Draws).CountBy(_ => pool.DrawItem(random));

            Assert.InRange(won.Sum(item => item.Value * ResaleValue(Catalogue.Item(item.Key))) / Draws, 0, 1);
        });

    /// <summary>The most that one item fetches: from the store, from a neighbour, or as its share of a synthesis.</summary>
    private static decimal ResaleValue(Item_info item)
    {
        var sold = Math.Max(StoreValue(item), IsTraded(item) ? Prices.Reference(item) : 0);
        return item.Allows(ItemAction.Synthesise)
            ? Math.Max(sold, ResaleValue(Catalogue.Item(item.SynthesisProduct())) * (decimal)Workshop.UpgradeOdds / item.HcNum)
            : sold;
    }

    private static bool IsTraded(Item_info item) => item.is_Marketa_Sell == 1;

    /// <summary>The gems that the store's price and bonus become, by exchanging or by refining.</summary>
    private static decimal StoreValue(Item_info item) =>
        (decimal)item.get_money * (1 + GoodsTerms.StoreBonusPercent / 100m)
        * ($"{item.get_money_type}" == ItemIds.Cash ? CashTerms.GemsForOneYuan : 1m / GoodsTerms.GoldForOneGem);

    private static decimal Cost(dishCompose_info recipe) => recipe.dish_hc.Select(Lot.Parse)
        .Where(lot => IsTraded(Catalogue.Item(lot.ItemId)))
        .Sum(lot => lot.Amount * Prices.Reference(Catalogue.Item(lot.ItemId)));
}
