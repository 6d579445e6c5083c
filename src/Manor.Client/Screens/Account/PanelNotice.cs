/*
 * Shows a rolling greeting above a list of announcements. Each time the panel is shown it requests
 * NoticeUrl; the answer arrives in a callback, is parsed, and goes through ChangeShow into
 * CellNotice rows. Until then, and after a failed request, the list keeps what it had.
 */
using Manor.Client.UI.Lists;
using Manor.Client.UI.Widgets;
using Manor.Protocol.Account;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

/// <summary>The announcements, fetched anew each time the board is shown.</summary>
public sealed class PanelNotice : UIBase
{
    private const string Greeting = "欢迎来到庄园！点击标题即可展开公告。　　　　每天签到、喂养和完成任务都有奖励。　　　　适度游戏，祝你丰收！";

    private readonly RowList<CellNotice> listCell;

    public PanelNotice() => Layout(
        Dialog("公告",
            Row(Picture("Icons/notice", 88),
                Box(Box(Text(Greeting, Theme.Body, Theme.SoftInk).Width(2000).With(new TextRoll { scrollSpeed = 130 }))
                    .With(new ClipMask()).Inset(16, 0, 16, 0))
                    .Skin(Skins.Strip).Height(68).Grow()),
            ListOf(out listCell, "暂时没有公告").Height(900))
        .TapOutside("btn_ESC1"));

    /// <summary>
    /// OfType drops null entries, which Addinfo would fail on when it reads the title.
    /// </summary>
    public void ChangeShow(List<Notice_Data> notices) =>
        listCell.Show(notices.OfType<Notice_Data>(), (cell, notice) => cell.Addinfo(notice));

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }

    protected override void OnShown() => ServerHelper.GetInstance.GetServerData(GameConfigs.Current.NoticeUrl, (succeeded, body) =>
    {
        Log.Error(body);
        // The answer can arrive after the panel was destroyed, when there is no list left to fill.
        if (succeeded && !IsDestroyed && ServerHelper.Parse<Serdata>(body)?.result is { notice: var notices })
        {
            Log.Error(JsonMgr.GetInstance.GetJson(notices));
            ChangeShow(notices);
        }
    });
}
