using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Cash;

/// <summary>A row of the withdrawal list. Its record holds nothing, so every row looks the same.</summary>
public sealed class Cell_hbtx_jilu : UIBase
{
    public Cell_hbtx_jilu() => Layout(Card(Picture("Item/cash", 84), Text("红包提现").Left().Grow()));
}
