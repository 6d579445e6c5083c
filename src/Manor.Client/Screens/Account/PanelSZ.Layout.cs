/*
 * Builds the settings dialog: profile header, four entries, two volume sliders, a grid of
 * shortcuts and the sign-out button. The button names given here are the keys under which
 * WireButtons registers the actions, so a name has to change in both places. The value labels
 * start empty and are filled by BeforeFirstFrame and ShowProfile.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

public sealed partial class PanelSZ
{
    /// <summary>
    /// Shared by the captions of the entries and of the volume rows, so the values within each
    /// group start in one column.
    /// </summary>
    private const float CaptionWidth = 110;

    /// <summary>
    /// Each slider is named after its field, and OnSliderValueChanged tells the two apart by that
    /// name.
    /// </summary>
    private readonly Slider ylSlider, yxSlider;
    /// <summary>
    /// text_uuid and text_yqm both show Player.uuid, once as the UID and once as the invitation
    /// code; text_yqid shows the inviter's UID.
    /// </summary>
    private readonly Label text_name, text_signTips, text_wx, text_qq, text_uuid, text_yqm, text_yqid;
    private readonly Image head_icon;

    public PanelSZ() => Layout(
        Dialog("设置",
            Row(HeadImage(out head_icon, 190),
                    Column(Row(Text("", Theme.Heading).Left().PlayerWritten().As(out text_name),
                        IconButton("btn_Change_name", "Icons/edit", 64)).Height(84),
                            Row(Text("", Theme.Body, Theme.SoftInk).As(out text_uuid), IconButton("btn_copy_uid", "Icons/copy", 56),
                                Spacer(),
                                Text("", Theme.Body, Theme.SoftInk).As(out text_yqm), IconButton("btn_copy_yqm", "Icons/copy", 56))
                            .Gap(8).Height(84))
                        .Gap(6).Pad(0, 8).Grow())
                .Gap(Theme.WideGap),
            Well(Entry("签名", out text_signTips, "btn_Change_signTips", "Icons/edit"),
                    Entry("微信", out text_wx, "btn_Change_wx_id", "Icons/edit"),
                    Entry("QQ", out text_qq, "btn_Change_qq_id", "Icons/edit"),
                    Entry("邀请人", out text_yqid, "btn_copy_sjuid", "Icons/copy"))
                .Gap(10),
            Column(Row(Text("音乐", Theme.Large).Width(CaptionWidth), DragBar(nameof(ylSlider), out ylSlider).Grow()),
                    Row(Text("音效", Theme.Large).Width(CaptionWidth), DragBar(nameof(yxSlider), out yxSlider).Grow()))
                .Gap(4).Pad(24, 0),
            Grid(5, 140,
                RoundButton("btn_db_1", "Icons/friends", "邀请好友"),
                RoundButton("btn_db_2", "Icons/notice", "公告"),
                RoundButton("btn_db_3", "Icons/record", "用户协议"),
                RoundButton("btn_db_4", "Icons/shield-check", "隐私政策"),
                RoundButton("btn_db_5", "Icons/lock", "注销账号")),
            TextButton("btn_tczh", "退出登录", Tone.Red, 340)));

    /// <summary>
    /// The value label goes back to the caller to be filled later. It grows to take the free width,
    /// which keeps the icon button at the end of the row.
    /// </summary>
    private static Node Entry(string caption, out Label value, string button, string icon) =>
        Card(Text(caption, Theme.Body, Theme.SoftInk).Left().Width(CaptionWidth),
                Text().Left().PlayerWritten().Grow().As(out value),
                IconButton(button, icon, 60))
            .Height(104);
}
