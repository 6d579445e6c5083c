/*
 * Builds the four pages of the confirm dialog and keeps the two controls that the dialog's logic
 * works with: the UID input and the label for the nickname found. The pages go into one dialog
 * together, and ChangeShow makes one of them active by its place in the array. Buttons are tied to
 * their handlers by name in BeforeFirstFrame, so a name changed here must change there too.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Mine;

public sealed partial class Panelghdhk
{
    private readonly InputField TMP_InputField;
    private readonly Label yzName;

    /// <summary>The pages, in the order of <see cref="E_DHK_TYPE"/>.</summary>
    private readonly Node[] list;

    public Panelghdhk()
    {
        // A page's index is its enum value less one: 解散 = 2 activates list[1], while NULL gives
        // -1, matches no index and hides them all.
        list =
        [
            Sheet(Picture("Icons/friends", 170), "移除成员", "在成员列表中点击「移除」即可移除成员", CenteredRow(TextButton("btn_yc1", "知道了"))),
            Sheet(Picture("Icons/guild", 170), "解散公会", "公会暂不支持解散", CenteredRow(TextButton("btn_js1", "知道了"))),
            Sheet(Picture("Guilds/farewell", 260, 220), "确定退出公会吗？", "退出后需要重新申请才能加入",
                CenteredRow(TextButton("btn_tc1", "再想想", Tone.Blue), TextButton("btn_tc2", "退出", Tone.Red)).Gap(Theme.WideGap)),
            Sheet(Picture(null, 150).Set<Image>(medal => medal.Sprite = GuildKit.RoleSprite(GuildRoles.VicePresident)),
                "邀请副会长", "先查找玩家，邀请将通过邮件送达",
                Well(
                    Row(Field("uid", "请输入玩家UID", limit: 20).Grow().As(out TMP_InputField),
                        TextButton("btn_yqss", "查找", Tone.Blue, 190, Theme.ControlHeight, "Icons/search")),
                    Row(Text("玩家昵称").Width(150), Readout(out yzName).PlayerWritten().Grow())),
                CenteredRow(TextButton("btn_yq1", "发送邀请"))),
        ];
        Layout(Dialog(Ribbon("公会"), Theme.NarrowDialogWidth, "btn_ESC1001", list));
    }

    /// <summary>
    /// The inner column holds picture and texts closely together at 8; the controls follow at the
    /// wider gap as one group below.
    /// </summary>
    private static Node Sheet(Node picture, string heading, string explanation, params ReadOnlySpan<Node> controls) =>
        Column(Column(picture, Text(heading, Theme.Heading), Text(explanation, Theme.Body, Theme.SoftInk).Bold(false)).Gap(8))
            .With(controls).Gap(Theme.WideGap);
}
