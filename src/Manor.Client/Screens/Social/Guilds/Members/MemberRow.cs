/*
 * Lays out and fills one member: portrait, name, role, and two contacts that are copied at a tap.
 * Addinfo writes the labels and keeps the record in Add, which the taps read later. A derived row
 * can pass nodes for the name's line, add taps in BeforeFirstFrame and override Copy.
 */
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>A member in any of the member lists: who they are, and their QQ and WeChat to copy.</summary>
public abstract class MemberRow : UIBase
{
    /// <summary>
    /// SvPage_ghxq gives its list the same height, so the two change together.
    /// </summary>
    public const int Height = 212;

    private readonly Image type_icon;
    private readonly Image Head;
    private readonly Label name;
    private readonly Label title;
    private readonly Label qq;
    private readonly Label wx;

    /// <param name="actions">Stand at the end of the name's line.</param>
    protected MemberRow(params ReadOnlySpan<Node> actions) => Layout(
        Card(Portrait(out Head, out type_icon),
            Column(
                Row(Nickname(out name).Grow(), Text("", Theme.Small, Theme.Amber).As(out title)).With(actions).Height(Theme.ControlHeight),
                Row(Contact("btn_copy_1", "QQ", out qq).Grow(9), Contact("btn_copy_2", "微信", out wx).Grow(11)).Gap(8))
                .Gap(6).Grow())
            .Gap(22).Height(Height));

    public guild_members_info Add { get; private set; } = new();

    public void Addinfo(guild_members_info member)
    {
        Add = member;
        (name.Text, qq.Text, wx.Text) = (member.nickname, member.qq, member.wechat_num);
        (title.Text, type_icon.Sprite) = (GuildRoles.TitleOf(member.role), RoleSprite(member.role));
        IconHelper.GetInstance.SetHeadImage(member.avatar, Head);
    }

    /// <summary>
    /// An override has to call this one, or the copy buttons do nothing.
    /// </summary>
    protected override void BeforeFirstFrame()
    {
        // Add is read at the tap, so a row that was filled again copies the member it shows now.
        OnBtnClick("btn_copy_1", () => Copy(Add.qq));
        OnBtnClick("btn_copy_2", () => Copy(Add.wechat_num));
    }

    protected virtual void Copy(string text)
    {
        Game.Host.Clipboard.Text = text;
        TipsHelper.Toast("已复制:" + text);
    }

    /// <summary>
    /// The whole strip takes the tap, not just the copy picture.
    /// </summary>
    private static Node Contact(string button, string service, out Label value) =>
        Row(Note(service), Nickname(out value, Theme.Small).Bold(false).Grow(), Picture("Icons/copy", 40))
            .Gap(6).Pad(14, 0).Skin(Skins.Strip).Height(76).Tappable(button);
}
