/*
 * Turns goods in the ledger into other goods: items into a better one by chance, recipe materials
 * into a dish, and gold into gems. Each action takes its inputs before it grants the result, and
 * raises a deed that names what was done.
 */
using Manor.Protocol;
using Manor.Protocol.Goods;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Goods;

/// <summary>Synthesis, cooking and refining.</summary>
internal sealed class Workshop(World world)
{
    /// <summary>Low enough that buying a level to synthesise the next does not pay at the market's reference prices.</summary>
    public const double UpgradeOdds = 0.8;

    private const string SynthesisReason = "goods.compose";
    private const string CookingReason = "goods.cook";
    private const string RefiningReason = "goods.refine";

    // Every attempt is a draw of its own, made while all other requests wait.
    private const int MostUnits = 1_000_000;

    /// <summary>
    /// The ids that any recipe names as a material, gathered once for the class. Ingredients uses
    /// them to filter a player's holdings.
    /// </summary>
    private static readonly HashSet<string> Materials =
        [.. Catalogue.Recipes.SelectMany(recipe => recipe.dish_hc).Select(text => Lot.Parse(text).ItemId)];

    public HcDate Synthesise(Player player, GoodsRequest request)
    {
        var item = Catalogue.Item(request.item_id);
        var units = Check.Count(request.item_num, MostUnits);
        Refusal.Unless(item.Allows(ItemAction.Synthesise), "该物品不能合成");
        Refusal.If(units % item.HcNum != 0, $"合成数量须为{item.HcNum}的倍数");
        world.Ledger.Move(player.Id, Purse.House, item.item_id, units, SynthesisReason);

        // The check above makes units a multiple of HcNum, so nothing is lost in the division: 12
        // units at 3 each make 4 attempts.
        var attempts = units / item.HcNum;
        // NextDouble stays below 1, so odds of 1 make every attempt on a map piece succeed.
        var odds = item.item_type == ItemTypes.MapPiece ? 1 : UpgradeOdds;
        var successes = Enumerable.Range(0, attempts).Count(_ => world.Random.NextDouble() < odds);
        // This runs even when all attempts fail, with an amount of zero, because the reply takes
        // its item_id from the lot that comes back.
        var product = world.Ledger.Grant(player.Id, item.SynthesisProduct(), successes, SynthesisReason);
        world.Raise(new Deed(DeedKind.Synthesised, player.Id, attempts, item.item_id));
        return new HcDate { item_id = product.item_id, success_num = successes, fail_num = attempts - successes };
    }

    public List<Item_info> Ingredients(Player player) =>
        [.. world.Ledger.Holdings(player.Id).Where(lot => Materials.Contains(lot.ItemId)).Select(lot => lot.ToItem())];

    public Item_info Cook(Player player, GoodsRequest request)
    {
        // A request cooks one dish; its item_num is not read.
        var recipe = Catalogue.Recipes.FirstOrDefault(row => row.item_id == request.item_id) ?? throw new Refusal("菜谱不存在");
        foreach (var material in recipe.dish_hc.Select(Lot.Parse))
        {
            world.Ledger.Move(player.Id, Purse.House, material.ItemId, material.Amount, CookingReason);
        }

        world.Raise(new Deed(DeedKind.Cooked, player.Id, ItemId: recipe.item_id));
        return world.Ledger.Grant(player.Id, recipe.item_id, 1, CookingReason);
    }

    public get_goldData Refine(Player player, RefineRequest request)
    {
        var gems = Check.Count(request.refine_num);
        // The cast comes before the multiplication, so the price is worked out in decimal however
        // many gems are asked for.
        world.Ledger.Pay(player.Id, ItemIds.Gold, (decimal)gems * GoodsTerms.GoldForOneGem, RefiningReason);
        // The ticket is charged per request, not per gem: refining 1 gem or 500 costs one. For a
        // VIP the same call is made with zero.
        world.Ledger.Pay(player.Id, ItemIds.RefineTicket, player.IsVip ? 0 : 1, RefiningReason);
        world.Ledger.Grant(player.Id, ItemIds.Gem, gems, RefiningReason);
        world.Raise(new Deed(DeedKind.Refined, player.Id, gems));
        return new get_goldData { get_gold = gems };
    }
}
