using Manor.Client.Minigames.Adventure.Roles;
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Client.Minigames.Adventure.Screens;
using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure;

/// <summary>One round of the adventure, as the server's pushes drive it. This file has its state and its countdown.</summary>
public sealed partial class DmxMgr : BaseMangerMono<DmxMgr>
{
    /// <summary>No extra sets off when this few seconds are left.</summary>
    public const float LastCall = 3;

    private const int NoRoom = -1;

    private static readonly Wait Second = Wait.RealSeconds(1);

    private string period = "";

    // Counts the rounds as this game has known them: a round that the game has reset is over, whatever the server says.
    private int roundsBegun;

    /// <summary>Whether the adventure's map is the current one. While it is parked, the painter skips all of it.</summary>
    public bool isOnDmx_Game_state
    {
        get;
        set
        {
            field = value;
            Node.Require<CanvasGroup>().Alpha = value ? 1 : 0;
        }
    }

    public DmxPlayerRole? PlayerRole { get; set; }
    public List<int> ListKilledRoom { get; private set; } = [];
    public float remain_time { get; private set; }
    public bool isGameOver { get; private set; }
    public bool isStopBet { get; private set; }
    public bool isStopMove { get; private set; }

    /// <summary>The player's stake in this round.</summary>
    public float CounttrNum { get; set => field = Math.Clamp(value, 0, 9999999); }

    /// <summary>The robbers that the last join announced; -1 before the first.</summary>
    public int bossNum { get; private set; } = -1;

    /// <summary>Whether extras people the map.</summary>
    public bool isAutoRobot { get; init; }

    /// <summary>The player has sat down, in whichever phase.</summary>
    public void Join(Dmx_Data data)
    {
        // Somebody who was away has missed the push that began this round.
        if (data.period_index != period || (data.curStep == AdventureTerms.Betting && isCreateBoss))
        {
            settlement?.Stop();
            period = data.period_index;
            RestartGmae();
        }

        bossNum = data.killedBlocksCount;
        EventCenter.GetInstance.EventTrigger(DmxEvents.RobberCount, bossNum);
        TakeStake(data.userBet);
        ReturnToStake(data.userBet);
        if (data.curStep == AdventureTerms.Settling)
        {
            JsGame(data);
            Log.Warning("1001.玩家加入房间 当前处于结算阶段");
        }
        else if (data.curStep == AdventureTerms.Betting)
        {
            Log.Warning("1001.玩家加入房间");
            RoomMgr.Required.OpenDoor();
            Set_remain_time(data.remain_time);
        }
    }

    public void BeginRound(Dmx_Data data)
    {
        Log.Warning("1003.重新开始游戏");
        period = data.period_index;
        RestartGmae();
        Set_remain_time(data.remain_time);
        ListKilledRoom = [.. data.killedBlocks ?? []];
        EventCenter.GetInstance.EventTrigger(DmxEvents.RobberCount, data.killedBlocksCount);
    }

    public void Set_remain_time(float f)
    {
        remain_time = f;
        EventCenter.GetInstance.EventTrigger(DmxEvents.RemainingTime, f);
    }

    public void RestartGmae()
    {
        ResGame();
        CreateRoleMgr.Required.ClearAll();
        UIManager.Find<PanelDmxJS>()?.HideMe();
    }

    public void ResGame()
    {
        roundsBegun++;
        isCreateBoss = isStopMove = isGameOver = isStopBet = false;
        ListKilledRoom.Clear();
        (SelectRoomName, SelectRoomNum, CounttrNum) = ("", NoRoom, 0);
        RoomMgr.Required.AddInit();
        PlayerRole?.AddInit();
    }

    public void AddUpdateLostTimer() => StartRoutine(CountDown());

    protected override void BeforeFirstFrame() => AddUpdateLostTimer();

    private IEnumerator CountDown()
    {
        while (true)
        {
            if (!isGameOver && remain_time > 0)
            {
                Tick();
            }

            yield return Second;
        }
    }

    private void Tick()
    {
        remain_time--;
        isStopBet &= remain_time <= 1;
        isStopMove |= remain_time <= LastCall;
        RoomMgr.Required.OpenDoor();
        UIManager.Find<PanelDMX>()?.Change_Remain_time(remain_time);

        // A second early, so that a last stake still reaches the server in time.
        if (remain_time == 1)
        {
            isGameOver = isStopBet = true;
            EventCenter.GetInstance.EventTrigger(DmxEvents.BettingClosed);
            EventCenter.GetInstance.EventTrigger(DmxEvents.RobbersComing);
            RoomMgr.Required.CloseDoor();
        }
    }
}
