using Manor.Client.UI.Lists;
using Manor.Protocol.Gifts;

namespace Manor.Client.Screens.Social.Gifts;

/// <summary>The player's gifts, newest first. It starts again from the first page each time it is shown.</summary>
public sealed class SvPageTool_Mailjilu() : PagedList<MailJiluData, CellMailJilu>(cellWidth: 808, cellHeight: 150)
{
    private const int PageSize = 20;

    public void AddSvSet() => Addinit();

    protected override void OnShown() => Restart();

    protected override void RequestPage(int page) => WSMgr.Send("UserController", "transLogs", new { page, size = PageSize });
}
