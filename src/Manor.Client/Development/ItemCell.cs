/*
 * Builds a card with one label, then shows and keeps whichever record Addinfo was given last.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Market;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Development;

/// <summary>The same without the panel base, and keeping its record.</summary>
public sealed class ItemCell : Component, Sv_BaseCell<MarketItemData>
{
    private readonly Label TextIndex;

    public ItemCell() => Card(Text().As(out TextIndex)).With(this);

    public MarketItemData? AddData { get; private set; }

    /// <summary>
    /// The number shown is the record's own Index, not the index argument.
    /// </summary>
    public void Addinfo(MarketItemData data, int index) => (AddData, TextIndex.Text) = (data, data.Index.Plain());
}
