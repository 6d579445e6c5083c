/*
 * Shows the mail it is given and sends what the player decides about it. Addinfo fills the dialog
 * as for an ordinary mail, then lets ShowInvitation overwrite parts of it; the button handlers
 * make the same distinction when pressed. A claim changes the shared record at once and has the
 * mailbox redrawn, while a deletion waits for the server's answer.
 */
using Manor.Protocol.Mail;

namespace Manor.Client.Screens.Social.Mail;

/// <summary>One mail in full. Its two buttons claim and delete it or, for an invitation, accept and refuse.</summary>
public sealed partial class PanelReadMail : UIBase
{
    private Emailinfo Add = new();

    public void Addinfo(Emailinfo mail)
    {
        Add = mail;
        nametext.Text = mail.IsFromSystem() ? "系统的邮件" : $"来自玩家{mail.ColouredSender()}的邮件";
        tipstext.Text = mail.content;
        btn1text.Text = mail.status == Emailinfo.Claimed ? "已领取" : "领取";
        btn2text.Text = mail.IsInvitation() ? "拒绝" : "删除";
        CellMailCell.Fill(ListCell, mail.attach);
        // The order counts: Fill switches the cells by the mail's attachments, so the pledge must
        // be put into the first cell after it. The attachments block is decided last, from that
        // cell. An invitation without details counts as a pledge of 0.
        if (mail.IsInvitation())
        {
            ShowInvitation(mail.other?.zy_num ?? 0);
        }

        attachments.Active = ListCell[0].Node.Active;
        letter.ScrollTo(0);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
        OnBtnClick("btn_1", ClaimOrAccept);
        OnBtnClick("btn_2", DeleteOrRefuse);
    }

    /// <summary>
    /// A pledge of 50 gives the caption 质押 and puts a gem with x50 in the first cell. A pledge of 0
    /// gives 免费 and leaves the cells as Fill set them.
    /// </summary>
    private void ShowInvitation(int pledge)
    {
        tipstext.Text += "\n\r";
        btn1text.Text = pledge > 0 ? "质押" : "免费";
        if (pledge > 0)
        {
            ListCell[0].Node.Active = true;
            ListCell[0].Addinfo(new Item_info { item_id = ItemIds.Gem, item_num = pledge });
        }
    }

    private void ClaimOrAccept()
    {
        if (Add.status == Emailinfo.Claimed)
        {
            TipsHelper.Toast("邮件已领取!!");
        }
        else if (Add.IsInvitation())
        {
            AnswerInvitation(is_agree: 1);
        }
        else
        {
            // Set before ChangeMail, so the mailbox's row is drawn as claimed; pressing again only
            // brings the toast.
            Add.status = Emailinfo.Claimed;
            WSMgr.Send("Mail", "recvMail", new { Add.id });
            UIManager.Find<PanelEmail>()?.ChangeMail();
        }
    }

    private void DeleteOrRefuse()
    {
        if (Add.IsInvitation())
        {
            AnswerInvitation(is_agree: 0);
            return;
        }

        // The mailbox queues the id of each deletion to match it with the server's answer, so the
        // request has to go through it when there is one. Otherwise there is no list to keep in
        // step.
        if (UIManager.Find<PanelEmail>() is { } mailbox)
        {
            mailbox.DeleteMail(Add.id.Plain());
        }
        else
        {
            WSMgr.Send("Mail", "delReadMail", new { id = Add.id.Plain() });
        }
    }

    /// <summary>
    /// The id is that of the invitation inside the mail, not of the mail itself. The mail's status
    /// is left alone.
    /// </summary>
    private void AnswerInvitation(int is_agree) => WSMgr.Send("Guild", "inviteVicePass", new { id = Add.other?.id ?? "", is_agree });
}
