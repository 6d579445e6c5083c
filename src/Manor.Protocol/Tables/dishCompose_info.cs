namespace Manor.Protocol.Tables;

/// <summary>A row of the recipe table.</summary>
public class dishCompose_info
{
    public string id = "";

    /// <summary>The dish that the recipe makes.</summary>
    public string item_id = "";

    public string item_name = "";

    /// <summary>The ingredients, each an item id and a count joined with "_".</summary>
    public string[] dish_hc = [];

    /// <summary>Display order.</summary>
    public int px_int;
}
