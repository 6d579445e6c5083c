using Manor.Protocol.Tables;

namespace Manor.Protocol.Mail;

/// <summary>One mail.</summary>
public class Emailinfo
{
    public const string FromSystem = "system";
    public const string GuildInvite = "guild_invite";
    public const int Unread = 0;
    public const int Read = 1;
    public const int Claimed = 2;

    public int id;
    public string title = "";

    /// <summary><see cref="FromSystem"/>, or the player who wrote.</summary>
    public string from = "";
    public string nickname = "";
    public string content = "";
    public List<Item_info> attach = [];
    public int status;

    /// <summary>Shown as it comes.</summary>
    public string created_at = "";
    public zyxxData? other;
    public string? attach_type;

    public bool IsFromSystem() => from == FromSystem;

    public bool IsInvitation() => attach_type == GuildInvite;

    /// <summary>An attachment still to claim, or an invitation still to answer: such a mail cannot be deleted.</summary>
    public bool HoldsSomething() => status != Claimed && (attach.Count > 0 || IsInvitation());

    /// <summary>Whether deleting every read mail takes this one.</summary>
    public bool IsClearedWithTheRead() => status != Unread && !HoldsSomething();
}

/// <summary>What a vice-president invitation adds to its mail.</summary>
public class zyxxData
{
    /// <summary>The id that answers the invitation.</summary>
    public string id = "";

    /// <summary>The gems pledged with it.</summary>
    public int zy_num;
}

/// <summary>The answer to "mailList" and to "recvMail".</summary>
public class Page_EmailData
{
    public int page;
    public int siz;
    public List<Emailinfo> data = [];

    /// <summary>The items just granted.</summary>
    public List<Item_info> award = [];
}
