using Manor.Client.UI.Lists;
using Manor.Engine.Input;
using Manor.Protocol.Mail;

namespace Manor.Client.Screens.Social.Mail;

// The mails received since the mailbox was shown. Their states change here at once; the next showing has the server's word.
public sealed partial class PanelEmail
{
    private const int PageSize = 20;

    /// <summary>Rows of one tab. Beyond them the list stops asking for pages.</summary>
    private const int MostListed = 101;

    private readonly List<Emailinfo> ListDate = [];

    /// <summary>The ids of the deletions sent, oldest first, "" for all the read ones; the server answers them in order.</summary>
    private readonly Queue<string> pendingDeletes = [];
    private int CourtPage = 1;
    private bool isHaveMore = true;
    private bool isLoadData;

    /// <summary>The last page held no mail that was not listed already.</summary>
    private bool wasPageStale;

    /// <summary>A claim of everything is on its way.</summary>
    private bool isOnClick;

    /// <summary>New rows lengthen the list only at the end of the frame; until then it would seem to be at its end.</summary>
    private bool isLaidOut;

    public void Addinfo(Page_EmailData page)
    {
        List<Emailinfo> mails = page.data ?? [];
        var listed = ListDate.Select(mail => mail.id).ToHashSet();
        var fresh = mails.OfType<Emailinfo>().Where(mail => listed.Add(mail.id)).ToList();
        ListDate.AddRange(fresh);
        (isHaveMore, wasPageStale) = (isHaveMore && mails.Count >= PageSize, fresh.Count == 0);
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

    /// <summary>Deletes a mail, or all the read ones for an empty id. The list follows the server's answer, which may refuse.</summary>
    public void DeleteMail(string id)
    {
        pendingDeletes.Enqueue(id);
        WSMgr.Send("Mail", "delReadMail", new { id });
    }

    /// <summary>The oldest deletion still waiting was done.</summary>
    public void OnDeleted()
    {
        if (pendingDeletes.TryDequeue(out var id))
        {
            // Clearing the read ones leaves what is unread or still holds something, as the server does.
            ListDate.RemoveAll(mail => id == "" ? mail.IsClearedWithTheRead() : mail.id.Plain() == id);
            ChangeMail();
        }
    }

    /// <summary>The oldest deletion still waiting was refused: its mails stay.</summary>
    public void OnDeleteRefused() => pendingDeletes.TryDequeue(out _);

    public void ChangeMail()
    {
        Log.Error($"背包:{ListDate.Count}AddIndex{(int)AddIndex}");
        ListCellMail.Show(OnTab().Take(MostListed), (cell, mail) => cell.Addinfo(mail));
        isLaidOut = false;
    }

    protected override void OnFrame()
    {
        if (Game.Input.WentDown(Key.K))
        {
            RequestPage(CourtPage + 1);
        }
        else if (SV1.Active && isLaidOut && isHaveMore && !isLoadData && !IsTabFull() && scrollRect.IsNearEnd())
        {
            RequestPage(NextPage());
        }

        isLaidOut = true;
    }

    // A tab shows its own mails however many of the other kind came first; a tab too short to fill the view is at its end.
    private IEnumerable<Emailinfo> OnTab() =>
        ListDate.Where(mail => AddIndex == (mail.IsFromSystem() ? Tab.SystemMail : Tab.PlayerMail));

    private bool IsTabFull() => ListCellMail.Count >= MostListed;

    // Pages are cut from the server's list as it stands: a deletion moves later mail forward and new mail moves it back. So
    // the next page is the one in which the mail held runs out, and mail that comes twice is listed once.
    private int NextPage() => wasPageStale ? CourtPage + 1 : ListDate.Count / PageSize + 1;

    private void StartOver()
    {
        ListDate.Clear();

        // Answers to deletions sent before are still to come, but the first page that follows them is the server's word.
        pendingDeletes.Clear();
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

    private void DeleteAll() => DeleteMail("");
}
