namespace Manor.Client.Screens.Social.Friends;

/// <summary>One of a friend's five maps, in colour if they have opened it.</summary>
public sealed class Cell_ckhy_Item_Cell : UIBase
{
    private static readonly string[] Maps = ["chengshi", "haidao", "huangye", "tiandi", "xuedi"];

    private readonly Image itemicon;

    public Cell_ckhy_Item_Cell() => Layout(Ui.Picture(null, 64).As(out itemicon));

    /// <param name="set">1 opened, 2 not. Anything else leaves the icon as it is.</param>
    public void Addinfo(int set, int map)
    {
        if (set is 1 or 2 && Maps.ElementAtOrDefault(map) is { } name)
        {
            ResMgr.GetInstance.GetIamge($"ckhyMap/{set}/icon_{name}_0{set}", itemicon);
        }
    }
}
