/*
 * Draws one share number on a ticket. The grid in SvPageTool_dbdd_info supplies the records, and
 * the cell keeps nothing of them but the label's text.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Orders;

public readonly record struct dbdd_info_data(int num);

/// <summary>One share number, on a ticket.</summary>
public sealed class Dbdd_Num_Cell : UIBase, Sv_BaseCell<dbdd_info_data>
{
    private readonly Label Numtext;

    public Dbdd_Num_Cell() => Layout(Box(Text().Inset(46, 0, 14, 4).As(out Numtext)).Skin("Treasure/ticket"));

    public void Addinfo(dbdd_info_data data, int index) => Numtext.Text = data.num.Plain();
}
