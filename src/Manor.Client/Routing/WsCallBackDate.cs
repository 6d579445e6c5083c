using Manor.Client.Screens.Account;

namespace Manor.Client.Routing;

/// <summary>
/// Decides what becomes of each answer and push. A refusal is shown here; anything else is offered to the fourteen handlers,
/// one file each, which know their answers by <c>ext</c>.
/// </summary>
public sealed partial class WsCallBackDate : BaseManager<WsCallBackDate>
{
    private const int Refused = 1;

    public void CallBack(WebSocket_Date? answer)
    {
        if (answer?.data is null)
        {
            return;
        }

        ServerClock.GetInstance.Hear(answer.time);

        if (answer.code == Refused)
        {
            // Turned away for want of a login, a request did nothing and goes again after the next login: it is no verdict yet.
            if (answer.message != Refusals.LoginExpired)
            {
                HearGuildRefusal(answer);
                HearMailRefusal(answer);
                HearTreasureRefusal(answer);
            }

            HandleRefusal(answer);
            return;
        }

        GetIndex_enter(answer);
        Dtdb_DateCal(answer);
        AddDmx(answer);
        Dzp_DataCall(answer);
        GetSign_CallBack(answer);
        GetStore_lottery_CallBack(answer);
        GetBag_CallBack(answer);
        GetBuildingController(answer);
        GetMarketController_marketIndex(answer);
        GetTaskController_taskList(answer);
        GetUserController(answer);
        GetMail(answer);
        GetGj(answer);
        GetGH(answer);
    }

    private static T Read<T>(WebSocket_Date answer) where T : new() => JsonMgr.GetInstance.GetDate<T>(answer.data);

    /// <summary>The answer's records, less any nulls among them.</summary>
    private static List<T> ReadList<T>(WebSocket_Date answer) => [.. JsonMgr.GetInstance.GetListDate<T>(answer.data).OfType<T>()];

    /// <summary>The screen, shown or hidden; nothing if it has not been opened since the last map load.</summary>
    private static T? Panel<T>() where T : UIBase => UIManager.Find<T>();

    private static void HandleRefusal(WebSocket_Date answer)
    {
        if (answer.message is Refusals.BadOperation or Refusals.NoSuchRoom)
        {
            return;
        }

        if (Read<MessgeData>(answer).msg is { Length: > 0 } detail)
        {
            TipsHelper.Toast(detail);
        }

        switch (answer.message)
        {
            // Not while the player has let the token go, nor once this version of the app is locked out: a heartbeat is refused
            // like this then too, and must not bring a login with it.
            case Refusals.LoginExpired when !WSMgr.CanLogInAgain:
                break;
            case Refusals.LoginExpired:
                WSMgr.Required.LogInAgain();
                if (Panel<Minigames.Adventure.Screens.PanelDMX>() is not null)
                {
                    Minigames.Adventure.DmxMgr.GetInstance?.ResGame();
                }

                Log.Error("掉线重连...");
                break;
            case Refusals.WrongToken:
                (GM.Player.token_str, GM.Player.isAgree) = ("", false);
                UIManager.Show<PanelLogin>(layer: E_UI.Top);
                WSMgr.Required.isonLine = false;
                WSMgr.Required.ForgetSession();
                GM.GetInstance.ForgetPendingLogin();
                GM.GetInstance.SaveData();
                break;
            default:
                TipsHelper.Toast(answer.message);
                TakeBackPayment(answer.ext);
                break;
        }
    }

    // These screens spend, or show the change, on their own side before the server has answered. What the request was made
    // for tells one stake from another, which a refusal does not.
    private static void TakeBackPayment(string refused, Occasion? belongsTo = null)
    {
        switch (refused)
        {
            case "Game_compose":
                WSMgr.Required.GetBagDate();
                break;
            case "Game_useItem":
                ItemMgr.GetInstance.ItemInUse = null;
                break;
            case "Store_wheel" or "Store_advWheel":
                Panel<Minigames.Wheel.PanelDzp>()?.StartOver();
                break;
            case "BuildingController_startUpgrade":
                RefuseUpgrade();
                break;
            case "BuildingController_buyComb":
                Panel<Screens.Home.Reserves.PanelJY_FC>()?.RefusePurchase();
                break;
            case "BattleRound_betting":
                Minigames.Adventure.DmxMgr.GetInstance?.TakeBackStake(belongsTo);
                break;
            case "BuildingController_setQuality":
                Panel<Screens.Home.Decorations.PanelJY_ZX>()?.changeBag();
                break;
        }
    }
}
