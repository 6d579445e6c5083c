/*
 * Builds the reader for a single mail, with captions that suit an ordinary mail until Addinfo
 * rewrites them.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Mail;

public sealed partial class PanelReadMail
{
    private readonly Label btn1text, btn2text, nametext, tipstext;
    /// <summary>
    /// Five cells, one more than a row of the list has; further attachments are not shown.
    /// </summary>
    private readonly CellMailCell[] ListCell;
    private readonly Node attachments;
    private readonly ScrollView letter;

    /// <summary>
    /// The letter scrolls within a height of 300, so a long text does not push the buttons down.
    /// </summary>
    public PanelReadMail() => Layout(NarrowDialog("邮件",
            Row(Picture("Mail/opened", 110), Text("", Theme.Large).Left().Grow().As(out nametext)),
            Scroll(Column(Paragraph("", Theme.Large).PlayerWritten().As(out tipstext))).Height(300).As(out letter),
            Column(Text("附件", Theme.Body, Theme.SoftInk), CellMailCell.Strip(out ListCell, 5, 138).Packed(Align.Center))
                .As(out attachments),
            CenteredRow(TextButton("btn_2", "删除", Tone.Red).As(out btn2text), TextButton("btn_1", "领取").As(out btn1text))
                .Gap(Theme.WideGap))
        .TapOutside("btn_ESC1"));
}
