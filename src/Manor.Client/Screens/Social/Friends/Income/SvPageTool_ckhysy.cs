using Manor.Client.UI.Lists;
using Manor.Protocol.Friends;

namespace Manor.Client.Screens.Social.Friends.Income;

/// <summary>The payments of the income screen. It asks for nothing by itself.</summary>
public sealed class SvPageTool_ckhysy() : PagedList<ckhysyinfo, Cellckhysy>(cellWidth: 808, cellHeight: 140)
{
    public int AddType { get; private set; } = 1;

    public void ChangeBag(int type)
    {
        AddType = type;
        Restart();
    }

    protected override void OnShown() => Restart();

    protected override void RequestPage(int page)
    {
    }
}
