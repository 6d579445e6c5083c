using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Wheel;
using Manor.Server.Shared;

namespace Manor.Server.Wheel;

/// <param name="Percent">The chance that the wheel states, and is drawn by.</param>
internal sealed record WheelPrize(int Id, string ItemId, int Count, int Percent)
{
    /// <summary>The client finds a prize's slot by its item and count, so no two may agree in both.</summary>
    public static IReadOnlyList<WheelPrize> All { get; } =
    [
        new(1, ItemIds.Gem, 88, Percent: 1),
        new(2, ItemIds.Gold, 2000, Percent: 30),
        new(3, ItemIds.RefineTicket, 1, Percent: 10),
        new(4, ItemIds.Milk, 10, Percent: 17),
        new(5, ItemIds.Gem, 5, Percent: 12),
        new(6, ItemIds.Egg, 20, Percent: 20),
        new(7, "1099", 1, Percent: 4),
        new(8, ItemIds.Gold, 20000, Percent: 6),
    ];

    public Dzp_Iteminfo ToWire() => new()
    {
        id = Id,
        item_id = int.Parse(ItemId, CultureInfo.InvariantCulture),
        item_rate = Percent / 100f,
        item_num = Count,
        item_name = Catalogue.Item(ItemId).item_name,
    };
}
