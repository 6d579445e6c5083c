/*
 * Shows a mail as a row of the list and carries out its two actions, claiming and opening. Addinfo
 * puts a record into the row and can be called again with another, so it sets every part that
 * varies. Claim and Open write the new status into the record at once and send the request without
 * waiting for an answer. ShowStatus turns that status into stamp, button and envelope, and has to
 * run after each change.
 */
using Manor.Client.UI.Effects.Scaling;
using Manor.Engine.Layout;
using Manor.Protocol.Mail;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Mail;

/// <summary>One mail in the list. It shares its record with the mailbox and the reader, so each sees what the others did to it.</summary>
public sealed class CellMail : UIBase
{
    /// <summary>
    /// Index 0 is the closed envelope and index 1 the opened one, which ShowStatus uses for read
    /// and claimed mail alike.
    /// </summary>
    private readonly Sprite?[] ListSpr = [Art("Mail/unread"), Art("Mail/opened")];
    private readonly Image Emailicon;
    private readonly Label nametext, timertext, preview;
    private readonly Node ylq;
    private readonly Button btn_lq;
    private readonly CellMailCell[] ListCell;

    /// <summary>
    /// The attachment strip and the preview text lie in the same box, 104 high, so only one of them
    /// may have something to show at a time.
    /// </summary>
    public CellMail() => Layout(
        Card(Picture("Mail/unread", 128).Tappable("Email_icon").As(out Emailicon),
                Column(Text().Left().Set<Label>(label => label.MayBeCut = true).As(out nametext),
                        Text("", Theme.Small, Theme.SoftInk).Bold(false).Left().As(out timertext),
                        Box(CellMailCell.Strip(out ListCell, 4, 104),
                            Paragraph("", Theme.Small, Theme.SoftInk).PlayerWritten().As(out preview)).Height(104))
                    .Gap(2).Packed(Align.Center).Grow(),
                Box(SmallButton("btn_1", "领取", width: 150).With(new HXSF呼吸缩放效果()).As(out btn_lq),
                        Box(Caption("已领取", Theme.Small).Sized(110, 40).At(0, -24)).Skin("Mail/claimed").Sized(136).As(out ylq))
                    .Sized(150, 136))
            .Height(236));

    public Emailinfo Add { get; private set; } = new();

    public void Addinfo(Emailinfo mail)
    {
        Add = mail;
        (nametext.Text, timertext.Text) = ($"来自{mail.ColouredSender()}的邮件", mail.created_at);
        // Fill must come before the preview, which looks at the first cell to learn whether
        // anything is attached. With two attachments, cells 0 and 1 are on, 2 and 3 are off, and
        // the preview is blank; with none, the content is shown. A fifth attachment has no cell
        // here.
        CellMailCell.Fill(ListCell, mail.attach);
        preview.Text = ListCell[0].Node.Active ? "" : mail.content;
        btn_lq.Restyle(mail.IsInvitation() ? "答复" : "领取", mail.IsInvitation() ? Tone.Amber : Tone.Green);
        ShowStatus();
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_1", Claim);
        OnBtnClick("Email_icon", Open);
    }

    private void ShowStatus()
    {
        ylq.Active = Add.status == Emailinfo.Claimed;
        // The stamp and the button take turns: a claimed mail shows the stamp, while an unread or
        // read one keeps the button, even with nothing attached.
        btn_lq.Node.Active = !ylq.Active;
        Emailicon.Sprite = ListSpr[Add.status == Emailinfo.Unread ? 0 : 1];
    }

    private void Claim()
    {
        // Marking an invitation as claimed would keep the reader from accepting it.
        if (Add.IsInvitation())
        {
            Open();
        }
        else if (Add.status != Emailinfo.Claimed)
        {
            // Set before sending, so another tap fails the check above and does not send a second
            // claim.
            Add.status = Emailinfo.Claimed;
            ShowStatus();
            WSMgr.Send("Mail", "recvMail", new { Add.id });
        }
    }

    private void Open()
    {
        // Only an unread mail moves to read. Without this test, opening a claimed mail would set
        // it back and offer the claim again.
        if (Add.status == Emailinfo.Unread)
        {
            Add.status = Emailinfo.Read;
            WSMgr.Send("Mail", "readMail", new { Add.id });
        }

        ShowStatus();
        UIManager.Show<PanelReadMail>(reader => reader.Addinfo(Add));
    }
}
