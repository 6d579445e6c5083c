/*
 * Builds the mailbox: four tabs above a box in which three panes occupy the same place. SV1, the
 * mail list with its two buttons, serves both the system and the player tab; SV2 holds the gift
 * records and ZSBS the gift form. ShowTab keeps one pane active and hides the other two.
 */
using Manor.Client.Screens.Social.Gifts;
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using Manor.Engine.Text;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Mail;

public sealed partial class PanelEmail
{
    private readonly ToggleGroup ToggleGroup;
    private readonly Node SV1, SV2, ZSBS;
    private readonly ScrollView scrollRect;
    private readonly RowList<CellMail> ListCellMail;
    /// <summary>
    /// Created with the field, so it exists when the constructor attaches it to the records list.
    /// zsjlAddinfo later hands the records to this same object.
    /// </summary>
    private readonly SvPageTool_Mailjilu SvPageTool_Mailjilu = new();
    private readonly InputField inputField_UID;
    private readonly Label textUID;

    /// <summary>
    /// The order of the tabs matters, since InitControls pairs them with Tab values by position; a
    /// tab moved here must move there as well.
    /// </summary>
    public PanelEmail() => Layout(Dialog("邮箱",
        Column(Tabs(("Tog1", "系统"), ("Tog2", "玩家"), ("Tog3", "转赠"), ("Tog4", "记录")).As(out ToggleGroup),
            Box(Column(ListOf(out ListCellMail, "暂无邮件").With(new MailSvPageTool()).Grow().As(out scrollRect),
                        CenteredRow(TextButton("btn_yj1", "删除已读", Tone.Red, 300), TextButton("btn_yj2", "一键领取", width: 300))
                            .Gap(Theme.WideGap))
                    .Gap(Theme.WideGap).As(out SV1),
                RecyclingList("暂无转赠记录").With(SvPageTool_Mailjilu).Hidden().As(out SV2),
                Well(Picture("Mail/gift-post", 720, 440),
                        Text("把宝石送给你的朋友", Theme.Heading),
                        Field("uid", "请输入对方的UID", InputKind.Integer, 12, TextAlign.Center).Width(620).As(out inputField_UID),
                        TextButton("btn_zs", "查找玩家", width: 360, icon: "Icons/search"),
                        Divider(),
                        Text("公会管理免手续费 · 会员8% · 其他玩家50%", Theme.Small, Theme.SoftInk),
                        CenteredRow(Text("我的", Theme.Large, Theme.SoftInk), Text("", Theme.Large).As(out textUID)).Gap(6),
                        IconButton("btn_sm", "Kit/help").Pin(Anchor.TopRight, -20, -20))
                    .Gap(Theme.WideGap).Packed(Align.Center).As(out ZSBS))
                .Height(1150)).Gap(0)));
}
