using Manor.Client.Audio;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>A robber: he walks to his room, batters it for a second and is gone.</summary>
public sealed class BossRoleController : WalkingRole
{
    /// <summary>
    /// The longest walk to a room. The server starts the next round a fixed time after settling, and the result that follows
    /// the robbers must still have its full time on screen before then, however far the room.
    /// </summary>
    private const float LongestWalkSeconds = 3;

    /// <param name="r">The raided room, from 0.</param>
    public void AddInit(int r)
    {
        if (!AddMove_to_FindPath(r + 1, within: LongestWalkSeconds))
        {
            Log.Error("找不到房间");
        }
    }

    public void GetAttack() => StartRoutine(Attack());

    protected override void Arrive() => GetAttack();

    private IEnumerator Attack()
    {
        Log.Info("BOSS攻击");
        if (DmxMgr.Required.isOnDmx_Game_state)
        {
            MusicManger.GetInstance?.PlaySound(E_Music.攻击);
        }

        PlayAnim(RoleClips.Kill);
        yield return Wait.Seconds(1);
        CreateRoleMgr.Required.ListBoss.Remove(this);
        PoolMgr.GetInstance.PushObject(Node);
    }
}
