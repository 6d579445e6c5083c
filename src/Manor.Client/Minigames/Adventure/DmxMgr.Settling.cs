/*
 * Ends a round: JsGame stops the betting and the clock, then GetCreateBoss starts Settle once,
 * guarded by isCreateBoss until ResGame clears it. Settle opens the gate, has CreateRoleMgr send
 * the robbers, waits until ListBoss is empty, and shows the result by data.isWin. ListKilledRoom
 * must be filled before that, since the wave reads its rooms from there.
 */
using Manor.Client.Minigames.Adventure.Roles;
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Client.Minigames.Adventure.Screens;
using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure;

// The robbers' wave, and the result that follows it.
public sealed partial class DmxMgr
{
    private Routine? settlement;

    /// <summary>This round's wave has started.</summary>
    public bool isCreateBoss { get; private set; }

    public void JsGame(Dmx_Data data)
    {
        isStopBet = true;
        Set_remain_time(0);
        // A null list becomes an empty one: AddCreateBoos then sends nobody, and the result
        // follows without a raid.
        ListKilledRoom = [.. data.killedBlocks ?? []];
        GetCreateBoss(data);
        EventCenter.GetInstance.EventTrigger(DmxEvents.RobberCount, 0);
    }

    public void GetCreateBoss(Dmx_Data data)
    {
        if (!isCreateBoss)
        {
            isCreateBoss = true;
            // BeginRound clears the flag without stopping this routine, so the last round's may
            // still be waiting here.
            settlement?.Stop();
            settlement = StartRoutine(Settle(data, CounttrNum));
        }
    }

    // The stake is handed in, as the next round may have cleared it before a latecomer's robbers are done.
    private IEnumerator Settle(Dmx_Data data, float stake)
    {
        yield return Wait.Seconds(1.5f);
        RoomMgr.Required.OpenDoor();
        CreateRoleMgr.Required.AddCreateBoos();
        yield return Wait.Until(static () => CreateRoleMgr.Required.ListBoss.Count == 0);
        RoomMgr.Required.CloseDoor();
        yield return null;
        // While the map is parked the result is dropped, but the gate is already shut.
        if (!isOnDmx_Game_state)
        {
            yield break;
        }

        switch (data.isWin)
        {
            case -1 or AdventureTerms.SatOut:
                UIManager.Show<PanelDmxJS>(panel => panel.AddNotjoinedTips(data.total_reward));
                break;
            case AdventureTerms.Escaped:
                UIManager.Show<PanelDmxJS>(panel => panel.AddWinTips(stake, data.amount));
                break;
            case AdventureTerms.Raided:
                UIManager.Show<PanelDmxJS>(panel => panel.AddLoseTips(data.amount));
                break;
        }
    }
}
