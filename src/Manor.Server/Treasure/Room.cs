using Manor.Protocol;
using Manor.Server.Core;

namespace Manor.Server.Treasure;

/// <summary>A room of the treasure hunt. A share costs one gem.</summary>
/// <param name="Shares">How many shares a period has.</param>
internal sealed record Room(int Type, string Name, string PrizeId, int PrizeCount, int Shares)
{
    public const int LastMapRoom = 5;

    /// <summary>The number on the first share of every period.</summary>
    public const int FirstNumber = 10001;

    public static IReadOnlyList<Room> All { get; } =
    [
        new(1, "河谷平原", "1099", 3, Shares: 20),
        new(2, "密藏山地", "1098", 3, Shares: 30),
        new(3, "摩登城市", "1097", 3, Shares: 40),
        new(4, "夏日海滩", "1096", 3, Shares: 50),
        new(5, "冰雪世界", "1095", 3, Shares: 100),
        new(6, "10宝石", ItemIds.Gem, 10, Shares: 10),
        new(7, "100宝石", ItemIds.Gem, 100, Shares: 110),
        new(8, "500宝石", ItemIds.Gem, 500, Shares: 550),
        new(9, "2000宝石", ItemIds.Gem, 2000, Shares: 2200),
        new(10, "5000宝石", ItemIds.Gem, 5000, Shares: 5500),
    ];

    public static Room Of(int type) => type >= 1 && type <= All.Count ? All[type - 1] : throw new Refusal("没有这个夺宝房间");
}
