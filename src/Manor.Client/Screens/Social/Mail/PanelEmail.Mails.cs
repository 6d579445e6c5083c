using Manor.Client.UI.Lists;
using Manor.Engine.Input;
using Manor.Protocol.Mail;

namespace Manor.Client.Screens.Social.Mail;

// The mails received since the mailbox was shown. Their states change here at once; the next showing has the server's word.
public sealed partial class PanelEmail
{
    private const int PageSize = 20;
    private const int MostListed = 101;

    private readonly List<Emailinfo> ListDate = [];
    private int CourtPage = 1;
    private bool isHaveMore = true;
    private bool isLoadData;

    /// <summary>A claim of everything is on its way.</summary>
    private bool isOnClick;

    /// <summary>New rows lengthen the list only at the end of the frame; until then it would seem to be at its end.</summary>
    private bool isLaidOut;

    public void Addinfo(Page_EmailData page)
    {
        List<Emailinfo> mails = page.data ?? [];
        ListDate.AddRange(mails.OfType<Emailinfo>());
        isHaveMore &= mails.Count >= PageSize;
        isLoadData = false;
        ChangeMail();
    }

    /// <summary>After a claim that granted something.</summary>
    public void LQListData()
    {
        if (!isOnClick)
        {
            return;
        }

        foreach (var mail in ListDate.Where(mail => !mail.IsInvitation()))
        {
            mail.status = Emailinfo.Claimed;
        }

        ChangeMail();
        isOnClick = false;
    }

    /// <summary>Takes a mail off the list, or all of them for an empty id.</summary>
    public void ChangeListData(string id)
    {
        ListDate.RemoveAll(mail => id == "" || mail.id.Plain() == id);
        ChangeMail();
    }

    public void ChangeMail()
    {
        Log.Error($"背包:{ListDate.Count}AddIndex{(int)AddIndex}");
        var onTab = ListDate.Take(MostListed).Where(mail => AddIndex == (mail.IsFromSystem() ? Tab.SystemMail : Tab.PlayerMail));
        ListCellMail.Show(onTab, (cell, mail) => cell.Addinfo(mail));
        isLaidOut = false;
    }

    protected override void OnFrame()
    {
        if (Game.Input.WentDown(Key.K) || (SV1.Active && isLaidOut && isHaveMore && !isLoadData && scrollRect.IsNearEnd()))
        {
            RequestPage(CourtPage + 1);
        }

        isLaidOut = true;
    }

    private void StartOver()
    {
        ListDate.Clear();
        (isHaveMore, isOnClick) = (true, false);
        RequestPage(1);
    }

    private void RequestPage(int page)
    {
        (CourtPage, isLoadData) = (page, true);
        WSMgr.Send("Mail", "mailList", new { page, size = PageSize });
    }

    private void ClaimAll()
    {
        if (!isOnClick)
        {
            isOnClick = true;
            WSMgr.Send("Mail", "recvMail", new { id = "" });
        }
    }

    private void DeleteAll()
    {
        WSMgr.Send("Mail", "delReadMail", new { id = "" });
        ChangeListData("");
    }
}
