namespace Manor.Client.State;

public static class Holdings
{
    /// <summary>How many of the item an answer lists; 0 when it has no entry for it.</summary>
    public static float CountOf(this List<Item_info> entries, string itemId) =>
        entries.Find(entry => entry.item_id == itemId)?.item_num ?? 0;
}
