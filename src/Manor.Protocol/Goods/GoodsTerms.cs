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

    public static bool Allows(this Item_info item, ItemAction action) => item.UseResults?.Contains((int)action) == true;

    /// <summary>The id of what synthesis makes of the item: a map piece's scene, or the next level of anything else.</summary>
    public static string SynthesisProduct(this Item_info item) =>
        int.TryParse(item.item_id, out var id) ? $"{id + (item.item_type == ItemTypes.MapPiece ? 5 : 10)}" : "";
}
