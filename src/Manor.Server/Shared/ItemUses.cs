using Manor.Protocol.Tables;

namespace Manor.Server.Shared;

/// <summary>Lets an area say what using one of its items does, without the bag knowing that area.</summary>
internal sealed class ItemUses
{
    private readonly Dictionary<int, Action<Player, Item_info, int>> byItemType = [];

    /// <summary>Claims every item of an <c>item_type</c>. The use takes the units from the player itself, or refuses.</summary>
    public void Register(int itemType, Action<Player, Item_info, int> use) => byItemType.Add(itemType, use);

    /// <returns>False when no area has claimed the item's type; nothing has happened then.</returns>
    public bool TryUse(Player player, Item_info item, int count)
    {
        var use = byItemType.GetValueOrDefault(item.item_type);
        use?.Invoke(player, item, count);
        return use is not null;
    }
}
