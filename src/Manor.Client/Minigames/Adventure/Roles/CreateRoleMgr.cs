/*
 * Fills the map from pooled figures. Before the first frame it starts the bystanders, places the
 * player and starts an endless trickle of walkers, the extras only if isAutoRobot is set. For the
 * raid, DmxMgr's settlement calls AddCreateBoos and then watches ListBoss, from which each robber
 * removes himself after his attack. ClearAll ends a wave early and must run between rounds.
 */
using Manor.Engine.Physics;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>Puts the player, the extras and the robbers on the map.</summary>
public sealed class CreateRoleMgr : BaseMangerMono<CreateRoleMgr>
{
    private const int Bystanders = 20;

    /// <summary>
    /// Kept so that ClearAll can stop a wave that is still sending robbers.
    /// </summary>
    private Routine? wave;

    public required Template DmxPlayerRole { get; init; }
    public required Template Role { get; init; }
    public required Template Boss { get; init; }
    public required Collider RoleRange { get; init; }
    public required Collider BossRange { get; init; }

    /// <summary>Where the player starts each round.</summary>
    public required Node CreatePos { get; init; }

    /// <summary>The robbers who are still at work.</summary>
    public List<BossRoleController> ListBoss { get; } = [];

    public static Vector2 GetRandomPoint(Collider area) => area.RandomPoint();

    public void AddCreateRangeRole() => StartExtras(GatherBystanders());

    public void AddCreateMoveRole() => StartExtras(SendWalkers());

    public void AddCreateDmxPlayerRole()
    {
        var player = PoolMgr.GetInstance.GetObj<DmxPlayerRole>(DmxPlayerRole, Node);
        DmxMgr.Required.PlayerRole = player;
        player.AddInit();
    }

    public void AddCreateBoos()
    {
        ClearAll();
        // Null and an empty list both end here, so rooms has at least one entry below.
        if (DmxMgr.GetInstance?.ListKilledRoom is not [_, ..] rooms)
        {
            Log.Error("读取房间为空......");
            return;
        }

        // The routine walks a copy, because ResGame clears the manager's list in place and a wave
        // spans several frames.
        wave = StartRoutine(SendRobbers([.. rooms]));
    }

    public void ClearAll()
    {
        // Stopped first, or the routine would add robbers after the list is cleared. Emptying
        // ListBoss also ends the wait in DmxMgr's Settle.
        wave?.Stop();
        ListBoss.ForEach(static robber => PoolMgr.GetInstance.PushObject(robber.Node));
        ListBoss.Clear();
    }

    protected override void BeforeFirstFrame()
    {
        AddCreateRangeRole();
        AddCreateDmxPlayerRole();
        AddCreateMoveRole();
    }

    private void StartExtras(IEnumerator steps)
    {
        if (DmxMgr.Required.isAutoRobot)
        {
            StartRoutine(steps);
        }
    }

    private T Spawn<T>(Template template, Collider area) where T : WalkingRole
    {
        var role = PoolMgr.GetInstance.GetObj<T>(template, Node);
        role.StandAt(GetRandomPoint(area));
        return role;
    }

    private IEnumerator GatherBystanders()
    {
        for (var i = 0; i < Bystanders; i++)
        {
            // One figure a frame spreads the cost of building twenty.
            yield return null;
            Spawn<RoleController>(Role, RoleRange).LookAt(CreatePos.Position);
        }
    }

    private IEnumerator SendWalkers()
    {
        while (true)
        {
            // The loop itself keeps running between rounds and while the map is parked; it just
            // sends nobody. At 3 seconds left it stops sending, at 4 it still does.
            if (DmxMgr.Required is { isOnDmx_Game_state: true, isStopMove: false, remain_time: > DmxMgr.LastCall })
            {
                Spawn<RoleController>(Role, RoleRange).AddInit();
            }

            yield return Wait.Seconds(Game.Random.Range(0.5f, 3.5f));
        }
    }

    private IEnumerator SendRobbers(int[] rooms)
    {
        foreach (var room in rooms)
        {
            // He is listed before he sets off. The room counts from 0 here, and his AddInit adds 1
            // for the path.
            var robber = Spawn<BossRoleController>(Boss, BossRange);
            ListBoss.Add(robber);
            robber.AddInit(room);
            yield return null;
        }
    }
}
