using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>An extra: a villager who waits outside the gate, or strolls into a room and is gone.</summary>
public sealed class RoleController : WalkingRole
{
    public void AddInit() => AddMove_to_FindPath(Game.Random.Next(AdventureTerms.Rooms) + 1);

    /// <summary>Brings it in front of every extra that asked before.</summary>
    public void SetOrder() => anim.Node.SortingOrder = PoolMgr.GetInstance.GetObjIndex();

    protected override void OnShown()
    {
        PlayAnim(RoleClips.Normal);
        anim.Phase = Game.Random.NextSingle();
    }

    protected override void Arrive() => PoolMgr.GetInstance.PushObject(Node);
}
