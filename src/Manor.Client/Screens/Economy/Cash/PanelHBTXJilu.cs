using Manor.Client.UI.Lists;
using Manor.Protocol.Cash;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Cash;

/// <summary>The list of past withdrawals. The server has no request for them yet, so no screen leads here.</summary>
public sealed class PanelHBTXJilu : UIBase
{
    private readonly RowList<Cell_hbtx_jilu> listCell;

    public PanelHBTXJilu() => Layout(Dialog("提现记录", ListOf(out listCell, "暂无提现记录").Height(860)));

    public List<hbtxjiluData> ListData { get; } = [];

    /// <summary>Draws a row for each record.</summary>
    public void ChangeBag() => listCell.Show(ListData, (_, _) => { });

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
}
