using Manor.Client.Minigames.Treasure.Orders;
using Manor.Client.Minigames.Treasure.Winners;
using Manor.Client.Screens.Home;
using Manor.Client.UI.Popups;
using Manor.Client.World;

namespace Manor.Client.Minigames.Treasure;

/// <summary>The controls over the treasure map.</summary>
public sealed partial class PanelDuoBao : UIBase
{
    public const int BackToHub = 0;
    public const int BackToEntrance = 1;

    /// <summary>Where the back button leads.</summary>
    public int Index { get; set; }

    /// <summary>Loads the treasure map and shows this screen over it.</summary>
    public static void Enter(int wayBack)
    {
        LoadManger.Required.LoadMap(LoadManger.DrdbMap);
        UIManager.Show<PanelDuoBao>(panel => panel.Addinfo(wayBack));
    }

    public void Addinfo(int index) => Index = index;

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", GoBack);
        OnBtnClick("btn_dt", () => ShowBoard(0));
        OnBtnClick("btn_bs", () => ShowBoard(1));
        OnBtnClick("btn_tips", () => UIManager.Show<PanelTipsBox>(box => box.AddLoad("宝石夺宝")));
        OnBtnClick("btn_hjmd", () => UIManager.Show<Panehjmd>());
        OnBtnClick("btn_dbdd", () => UIManager.Show<Paneldbdd>());
    }

    private void ShowBoard(int board)
    {
        DrdbMgr.GetInstance?.ChangeDb(board);
        LightBoardButton(board);
    }

    // Loading the home map takes this screen away with all the others.
    private void GoBack()
    {
        if (Index is BackToHub or BackToEntrance)
        {
            PanelJYHome.GoHome();
        }

        if (Index == BackToEntrance)
        {
            UIManager.Find<PanelZMB>()?.ShowGameEntrance();
        }
    }
}
