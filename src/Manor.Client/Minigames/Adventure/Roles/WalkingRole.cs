using Manor.Client.Minigames.Adventure.Rooms;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>
/// What the player, the extras and the robbers share: they walk the rooms' paths, and stand in front of what is farther up.
/// </summary>
public abstract class WalkingRole : BaseRole
{
    private const float NoDistance = 0.00001f;

    /// <summary>The part that turns to the left or right.</summary>
    protected virtual Node Turning => Node;

    /// <summary>Blends into the animation.</summary>
    public override void PlayAnim(string name) => anim.Play(name);

    public void StandAt(Vector2 world)
    {
        Node.Position = world;
        Node.SortingOrder = Depth.At(Node.LocalPosition.Y);
    }

    public void LookAt(Vector2 target)
    {
        var across = target.X - Turning.Position.X;
        if (Math.Abs(across) > NoDistance)
        {
            Turning.Scale = new Vector2(Math.Sign(across), 1);
        }
    }

    /// <param name="index">The room's number, from 1.</param>
    /// <param name="within">Seconds by which to be there at the latest: the role then walks faster than usual if it must.</param>
    /// <returns>False if no path leads there.</returns>
    public bool AddMove_to_FindPath(int index, float within = float.PositiveInfinity)
    {
        if (RoomPathMgr.PathTo(index) is not { } path)
        {
            return false;
        }

        StartRoutine(Walk(path, Math.Max(ItemMgr.GetInstance.moveSpeed, Length(path) / within)));
        return true;
    }

    protected abstract void Arrive();

    private float Length(List<Vector2> path)
    {
        var (length, from) = (0f, Node.Position);
        foreach (var waypoint in path)
        {
            (length, from) = (length + Vector2.Distance(from, waypoint), waypoint);
        }

        return length;
    }

    private IEnumerator Walk(List<Vector2> path, float speed)
    {
        PlayAnim(RoleClips.Walk);

        // Kept apart from the object's position, which is rounded on its way through the map's far-off origin.
        var here = Node.Position;
        foreach (var waypoint in path)
        {
            yield return null;
            LookAt(waypoint);
            while (here != waypoint)
            {
                yield return null;
                here = Motion.MoveTowards(here, waypoint, speed * Time.Delta);
                StandAt(here);
            }
        }

        Arrive();
    }
}
