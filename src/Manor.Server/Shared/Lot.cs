using System.Globalization;
using Manor.Protocol.Tables;

namespace Manor.Server.Shared;

/// <summary>An amount of one item or currency. As text it is "1001_500", and a list is "1001_500|1002_2".</summary>
internal readonly record struct Lot(string ItemId, decimal Amount)
{
    public static Lot Parse(string text)
    {
        var parts = text.Split('_');
        return new Lot(parts[0], decimal.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static List<Lot> ParseList(string text) => [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    public static string Format(IEnumerable<Lot> lots) => string.Join('|', lots);

    /// <summary>The item's table row with this amount, as bags and reward pop-ups take it.</summary>
    public Item_info ToItem()
    {
        var item = Catalogue.Item(ItemId).Copy();
        item.item_num = (float)Amount;
        return item;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{ItemId}_{Amount:0.####}");
}
