using Manor.Client.Minigames.Adventure;
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Client.Minigames.Adventure.Screens;
using Manor.Protocol.Adventure;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void AddDmx(WebSocket_Date answer)
    {
        if (DmxMgr.GetInstance is not { } round)
        {
            return;
        }

        switch (answer.ext)
        {
            case "battlep_joinRoom":
                round.Join(Read<Dmx_Data>(answer));
                break;
            case "battlep_tipReady":
                round.BeginRound(Read<Dmx_Data>(answer));
                break;
            case "battlep_settling" when Read<Dmx_Data>(answer) is { curStep: AdventureTerms.Settling } result:
                Log.Warning("1002.弹结算");
                round.JsGame(result);
                break;
            case "battlep_betting":
                var stakes = Read<Dmxdata>(answer);
                RoomMgr.Required.ChangeRoomBsNum(stakes.totalBet ?? []);
                round.TakeStake(stakes.userBet);
                break;
            case "BattleRound_betting":
                round.StakeTaken();
                break;
            case "BattleRound_getRecord":
                EventCenter.GetInstance.EventTrigger(DmxEvents.Records, Read<DmxjiluDate>(answer));
                break;
            case "BattleRound_getTopBettorsByGame":
                Panel<PanelDmxPhb>()?.Addinfo(ReadList<Dmx_pdDate?>(answer));
                break;

            // A seat does not outlast its connection, and a stake that waited for this login needs it.
            case "Index_enter" when Panel<PanelDMX>() is { IsShown: true }:
                WSMgr.Required.SetDown(isAhead: true);
                break;
        }
    }
}
