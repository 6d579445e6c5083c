using Manor.Client.UI.Lists;
using Manor.Protocol.Friends;

namespace Manor.Client.Screens.Social.Friends;

/// <summary>The friends of one kind, page by page. It starts with the direct ones each time it is shown.</summary>
public sealed class SvPageTool_ckhy() : PagedList<FriendInfo, Cell_ckhy>(cellWidth: 808, cellHeight: 320)
{
    public const int Direct = 1;
    public const int Indirect = 2;

    public int FirendType { get; private set; } = Direct;

    protected override string CountTrace => "多少个数据:";

    public void ChangeBagShow(int kind)
    {
        Log.Error(kind.Plain());
        FirendType = kind;
        Restart();
    }

    /// <summary>
    /// An answer does not say which kind it lists, and one for the tab just left may still come. Answers keep their order, so a
    /// first page replaces whatever is shown, and a later one counts only if it is the page awaited.
    /// </summary>
    public void Addinfo(listFriend page)
    {
        if (page.page <= 1)
        {
            Addinit();
            currentPage = 1;
        }
        else if (!isLoading || page.page != currentPage)
        {
            return;
        }

        Addinfo([.. page.data?.OfType<FriendInfo>() ?? []]);
        isHaveMore &= page.data?.Count >= page.siz;
    }

    protected override void OnShown() => ChangeBagShow(Direct);

    protected override void RequestPage(int page) => WSMgr.Send("UserController", "friendsList", new { lower_type = FirendType, page });
}
