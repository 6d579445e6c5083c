namespace Manor.Client.Minigames.Treasure;

/// <summary>A room of the treasure hunt.</summary>
/// <param name="Type">Its number on the wire.</param>
/// <param name="Name">The name of its object on the map.</param>
/// <param name="Art">Its picture.</param>
internal sealed record TreasureRoom(int Type, string Name, string PrizeId, string Art)
{
    public static IReadOnlyList<TreasureRoom> All { get; } =
    [
        new(1, "河谷平原", "1099", "Treasure/valley"),
        new(2, "密藏山地", "1098", "Treasure/mountains"),
        new(3, "摩登城市", "1097", "Treasure/city"),
        new(4, "夏日海滩", "1096", "Treasure/beach"),
        new(5, "冰雪世界", "1095", "Treasure/snow"),
        new(6, "10", ItemIds.Gem, "Treasure/pouch"),
        new(7, "100", ItemIds.Gem, "Treasure/barrel"),
        new(8, "500", ItemIds.Gem, "Treasure/cart"),
        new(9, "2000", ItemIds.Gem, "Treasure/chest"),
        new(10, "5000", ItemIds.Gem, "Treasure/crown"),
    ];

    public bool PaysGems => PrizeId == ItemIds.Gem;
}
