using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Ledgers;

/// <summary>
/// The movements of one currency, by tab. The server has no request for them yet: each tab draws blank rows, and no screen leads here.
/// </summary>
public abstract class LedgerPanel : UIBase
{
    private const int BlankRows = 10;

    private readonly int currency;
    private readonly RowList<CellGoldJl> listCell;

    /// <param name="currency">As <see cref="CellGoldJl.Addinfo(int)"/> takes it.</param>
    protected LedgerPanel(string title, int currency, params ReadOnlySpan<(string Name, string Caption)> moreTabs)
    {
        this.currency = currency;
        Layout(Dialog(title,
                Column(Tabs([("Tog1", "获取"), ("Tog2", "消耗"), .. moreTabs]).As(out ToggleGroup tabs),
                    ListOf(out listCell, "暂无记录").Height(980)).Gap(0))
            .TapOutside("btn_ESC1"));
        toggles = tabs.Toggles;
    }

    protected List<Toggle> toggles { get; }

    public override void ShowMe()
    {
        base.ShowMe();
        toggles[0].IsOn = true;
        Showhuoqu();
    }

    /// <summary>Draws the income.</summary>
    public void Showhuoqu() => DrawRows();

    /// <summary>Draws the spending.</summary>
    public void Showxiaohao() => DrawRows();

    protected void DrawRows() => listCell.Show(Enumerable.Repeat(currency, BlankRows), (cell, type) => cell.Addinfo(type));

    protected override void InitControls()
    {
        base.InitControls();
        toggles[0].WhenSwitchedOn(Showhuoqu);
        toggles[1].WhenSwitchedOn(Showxiaohao);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }
}
