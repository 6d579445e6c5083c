namespace Manor.Protocol.Market;

/// <summary>One standing order of the market. Prices are in gems.</summary>
public class MarketItemData
{
    public string id = "";
    public int Index;
    public string name = "";
    public string item_id = "";
    public float item_num;
    public float unit_price;
    public float total_price;

    /// <summary>3 food, 4 building, 6 map.</summary>
    public int product_type;

    public string product_level = "";

    /// <summary>Unix seconds.</summary>
    public int expiry_at;

    /// <summary><see cref="MarketTerms.SellOrder"/> or <see cref="MarketTerms.BuyOrder"/>.</summary>
    public int sell_type;

    /// <summary>1 when the order is the player's own.</summary>
    public int is_my;
}
