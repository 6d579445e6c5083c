/*
 * Shows the invited friends in one list under two tabs. Switching a tab on tells the list which
 * kind to fetch, and the list sends its own page requests. Addinfo takes an answer, puts the
 * counts on the tabs and passes the page on to the list, which may still ignore it.
 */
using Manor.Protocol.Friends;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Friends;

/// <summary>The friends whom the player invited, and those whom they invited in turn.</summary>
public sealed class PanelCKHY : UIBase
{
    private readonly SvPageTool_ckhy SvPageTool_ckhy = new();
    private readonly ToggleGroup ToggleGroup;

    public PanelCKHY() => Layout(Dialog("我的好友",
        Column(Tabs(("Tog1", "直接好友"), ("Tog2", "间接好友")).As(out ToggleGroup),
            RecyclingList("还没有好友，快去邀请吧").With(SvPageTool_ckhy).Height(1200)).Gap(0)));

    public void Addinfo(ListFriendData data)
    {
        Retitle(ToggleGroup.Toggles[0], $"直接好友({data.one_level_count})");
        Retitle(ToggleGroup.Toggles[1], $"间接好友({data.two_level_count})");
        // A missing list becomes a new page object, since the list reads its page number at once.
        SvPageTool_ckhy.Addinfo(data.list ?? new());
    }

    /// <summary>Does nothing: the list asks for its own pages.</summary>
    public void friendsList(int kind)
    {
    }

    public override void ShowMe()
    {
        base.ShowMe();
        // The list also starts with the direct friends when shown, so tab and rows agree.
        ToggleGroup.Toggles[0].IsOn = true;
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_ESC", HideMe);
        // SvPageTool_ckhy names both the field and its type here: the call goes to the field, and
        // Direct is the type's constant.
        ToggleGroup.Toggles[0].WhenSwitchedOn(() => SvPageTool_ckhy.ChangeBagShow(SvPageTool_ckhy.Direct));
        ToggleGroup.Toggles[1].WhenSwitchedOn(() => SvPageTool_ckhy.ChangeBagShow(SvPageTool_ckhy.Indirect));
    }

    /// <summary>
    /// Inactive labels are included, so a label that is hidden now has the right count when it
    /// appears.
    /// </summary>
    private static void Retitle(Toggle tab, string caption) =>
        tab.Node.GetInChildren<Label>(includeInactive: true).ForEach(label => label.Text = caption);
}
