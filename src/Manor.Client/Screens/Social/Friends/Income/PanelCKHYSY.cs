/*
 * Shows the total income from friends and the payments that make it up. Showing the screen sends
 * the request; Addinfo writes the totals of an answer and hands its payments to the list, while
 * AddName sets the heading on its own.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Friends;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Friends.Income;

/// <summary>Referral income, payment by payment. No screen leads here yet, and no route brings its answer.</summary>
public sealed class PanelCKHYSY : UIBase
{
    private readonly SvPageTool_ckhysy list = new();
    private readonly Label tagname, ljsy, ljbs;

    public PanelCKHYSY() => Layout(Dialog("好友收益",
        Card(Picture("Icons/friends", 108),
            Column(Text("", Theme.Large).Left().PlayerWritten().As(out tagname), Text("", Theme.Body, Theme.Red).Left().As(out ljsy))
                .Gap(0).Packed(Align.Center).Grow(),
            Picture("Item/gem", 64), Text("", Theme.Large, Theme.Purple).As(out ljbs)),
        RecyclingList("暂无收益").With(list).Height(960)));

    public void Addinfo(ckhysyData data)
    {
        (ljsy.Text, ljbs.Text) = ($"累计收益:{data.friend_total_money}元", "x" + data.friend_total_gem);
        // Resets the list before the rows go in, so that an answer replaces the payments shown
        // before.
        list.Addinit();
        // A missing income_list or data gives an empty list, and OfType also drops null entries.
        list.Addinfo([.. data.income_list?.data?.OfType<ckhysyinfo>() ?? []]);
    }

    public void AddName(string name) => tagname.Text = name;

    /// <summary>Does nothing: the list draws itself.</summary>
    public void ChangeBag()
    {
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    /// <summary>
    /// The list's own RequestPage is empty, so the request has to come from here.
    /// </summary>
    protected override void OnShown() => WSMgr.Send("UserController", "friendIncomeList");
}
