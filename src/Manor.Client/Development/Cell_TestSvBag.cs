using Manor.Client.UI.Lists;
using Manor.Protocol.Market;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Development;

/// <summary>A trial row that shows a market record's index.</summary>
public sealed class Cell_TestSvBag : UIBase, Sv_BaseCell<MarketItemData>
{
    public Cell_TestSvBag() => Layout(Card(Text().Named("Text")));

    public void Addinfo(MarketItemData data, int index) => GetUIControlZJ<Label>("Text")?.Text = data.Index.Plain();
}
