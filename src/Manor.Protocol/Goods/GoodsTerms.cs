using Manor.Protocol.Tables;

namespace Manor.Protocol.Goods;

/// <summary>The rules that the screens print and the server keeps to.</summary>
public static class GoodsTerms
{
    public const int GoldForOneGem = 10_000;

    /// <summary>What the store adds to the price of anything but the farm's own products, in per cent.</summary>
    public const int StoreBonusPercent = 10;

    /// <summary>The one scene that never runs out.</summary>
    public const string LastingScene = "1100";

    /// <summary>The building whose level sets the bonus on products.</summary>
    public const int HomeBuilding = 1;

    /// <summary>A bonus of 100 %, in the building table's ten-thousandths.</summary>
    public const int WholeBonus = 10_000;

    /// <summary>What the store adds to its price of the item, in ten-thousandths: the farm's products get the bonus of the home's
    /// level (a VIP's own column of it), anything else a flat <see cref="StoreBonusPercent"/>.</summary>
    /// <param name="home">The home's row at its level; none counts as no bonus.</param>
    public static int SaleBonus(this Item_info item, Build_info? home, bool isVip) => item.item_type != ItemTypes.Product
        ? StoreBonusPercent * 100
        : (isVip ? home?.VipIncomeValue : home?.IncomeValue) ?? 0;

    /// <summary>What the store pays, in the item's <c>get_money_type</c>, for that many units at <c>get_money</c> each.</summary>
    public static decimal SalePrice(decimal unitPrice, int count, int bonus) => unitPrice * count * (WholeBonus + bonus) / WholeBonus;

    public static bool Allows(this Item_info item, ItemAction action) => item.UseResults?.Contains((int)action) == true;

    /// <summary>The id of what synthesis makes of the item: a map piece's scene, or the next level of anything else.</summary>
    public static string SynthesisProduct(this Item_info item) =>
        int.TryParse(item.item_id, out var id) ? $"{id + (item.item_type == ItemTypes.MapPiece ? 5 : 10)}" : "";
}
