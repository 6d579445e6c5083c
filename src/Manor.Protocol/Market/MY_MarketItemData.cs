namespace Manor.Protocol.Market;

/// <summary>An item to post an order for: stock to sell, as the server lists it, or a row of the table to ask for.</summary>
public class MY_MarketItemData
{
    public const int SellSide = 1001;
    public const int BuySide = 1002;

    public string item_id = "";
    public string item_name = "";

    /// <summary>How many the player owns.</summary>
    public float item_num;

    /// <summary>3 food, 4 building; a map is 6 from the server and 9 from the table.</summary>
    public int item_type;

    public float item_price;

    /// <summary><see cref="BuySide"/>; anything else is stock to sell.</summary>
    public int sell_type;

    public int item_lv;
}
