using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Rankings;

/// <summary>A place in a ranking. What is ranked has not been decided, so it holds nothing yet.</summary>
public sealed class phbData;

/// <summary>The frame of the rankings: two tabs and their rows. No screen leads here, and the server has no request for it.</summary>
public sealed class Panelphb : UIBase
{
    private readonly RowList<BlankRow> ListCell;

    public Panelphb() => Layout(Dialog("排行榜",
        Box(Picture("Kit/glow", 300), Picture("Icons/trophy", 190)).Height(200),
        Column(Tabs(("Tog1", "本周"), ("Tog2", "总榜")), ListOf(out ListCell, "榜单尚未开放").Height(820)).Gap(0)));

    public void ShowBag(List<phbData> records) => ListCell.Show(records, (_, _) => { });

    /// <summary>Does nothing until there is a request to send.</summary>
    public void GetPhbData()
    {
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_ESC", HideMe);
    }

    private sealed class BlankRow : UIBase
    {
        public BlankRow() => Layout(Card().Height(130));
    }
}
