namespace Manor.Protocol.Tables;

/// <summary>A row of the item table, and an amount of an item in an answer (bag entry, reward, attachment).</summary>
public class Item_info
{
    public string item_id = "";
    public string item_name = "";

    /// <summary>The market key; null for an item that is not traded.</summary>
    public string? market_type;

    /// <summary>Display order.</summary>
    public int Order_int;

    /// <summary>The icon's name under "Art/Item/".</summary>
    public string icon_str = "";

    /// <summary>Quality, 1 to 5.</summary>
    public int item_pz;

    public float item_num;

    /// <summary>What the bag offers: 1 synthesise, 2 use, 3 sell.</summary>
    public int[] UseResults = [];

    /// <summary>1 when the item can be traded on the market.</summary>
    public int is_Marketa_Sell;

    public int my_item_type;
    public string item_tips = "";
    public int item_display;

    /// <summary>3 food, 4 building, 9 map piece.</summary>
    public int item_type;

    /// <summary>The bag tab that lists the item.</summary>
    public int item_bagtype;

    /// <summary>The id of the currency that the store pays in.</summary>
    public int get_money_type;

    /// <summary>What the store pays for one.</summary>
    public float get_money;

    /// <summary>The market's reference price.</summary>
    public float msell_price;

    /// <summary>How many one synthesis takes.</summary>
    public int HcNum;

    /// <summary>A copy that shares nothing with this row.</summary>
    public Item_info Copy()
    {
        var copy = (Item_info)MemberwiseClone();
        copy.UseResults = [.. UseResults];
        return copy;
    }
}
