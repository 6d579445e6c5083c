/*
 * Sells draws from two pools. A button leads to Draw, which has GM take the gems and, only if that
 * succeeds, sends the lottery request and asks for the balance again. ShowMe tells the server of
 * the visit each time.
 */
using Manor.Client.UI.Popups;

namespace Manor.Client.Minigames.Lottery;

/// <summary>The store lottery: two pools, drawn from at a gem a draw.</summary>
public sealed partial class PanelTreasureBox : UIBase
{
    private const int BuildingPool = 1;
    private const int FoodPool = 2;
    private const int Few = 10;
    private const int Many = 100;

    /// <summary>
    /// The parameter names become the field names of the message, so renaming one changes what the
    /// server receives.
    /// </summary>
    public static void Raffle_10(int lottery_type, int lottery_num) => WSMgr.Send("Store", "lottery", new { lottery_type, lottery_num });

    public override void ShowMe()
    {
        base.ShowMe();
        WSMgr.Send("Store", "enter");
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_tips1", () => ShowHelp("商店-抽奖-农场建设"));
        OnBtnClick("btn_tips2", () => ShowHelp("商店-抽奖-食材收集"));
        // Despite the 1 in its name, this button draws Few, which is ten.
        OnBtnClick("btn_nc1", () => Draw(BuildingPool, Few));
        OnBtnClick("btn_nc100", () => Draw(BuildingPool, Many));
        OnBtnClick("btn_sc1", () => Draw(FoodPool, Few));
        OnBtnClick("btn_sc100", () => Draw(FoodPool, Many));
    }

    private static void ShowHelp(string resource) => UIManager.Show<PanelTipsBox>(box => box.AddLoad(resource));

    /// <summary>
    /// A hundred draws change the gems by -100.
    /// </summary>
    private static void Draw(int pool, int draws) => GM.GetInstance.ChangeBsNum(-draws, isPaid =>
    {
        if (isPaid)
        {
            Raffle_10(pool, draws);
            WSMgr.Required.GetgetUserMoney();
        }
    });
}
