using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Client.World;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>The player's own figure, with the stake over its head.</summary>
public sealed class DmxPlayerRole : WalkingRole
{
    private Node body = null!;

    public required Label InGoldNunText { get; init; }

    /// <summary>It has arrived in a room in this round.</summary>
    public bool isSelcetRoom { get; private set; }

    public bool isMove { get; private set; }
    public float InGoldNumCount { get; private set; }

    /// <summary>The room that it is in or walking to, from 1; 0 for none.</summary>
    public int roomNum { get; private set; }

    protected override Node Turning => body;

    public void AddInit()
    {
        Halt();
        (isSelcetRoom, isMove, roomNum) = (false, false, 0);
        ChangeInGoldNunText(0);
        StandAt(CreateRoleMgr.Required.CreatePos.Position);
    }

    public void GetAddInit()
    {
        if (InGoldNumCount == 0)
        {
            AddInit();
        }
    }

    public void ChangeInGoldNunText(float f) => (InGoldNumCount, InGoldNunText.Text) = (f, f.Plain());

    /// <summary>Walks to the first room of a round, and jumps to any later one.</summary>
    public void ChangeRoom(int index)
    {
        if (index == roomNum)
        {
            return;
        }

        roomNum = index;
        if (isSelcetRoom || isMove)
        {
            Halt();
            Log.Info("更新点击位置");
            StandAt(RoomMgr.Required.GetRoomCreatePos(index));
            LookAtMap();
        }
        else
        {
            isMove = true;
            Log.Info("开始路线");
            AddMove_to_FindPath(index);
        }
    }

    public void LookAtMap() => LookAt(LoadManger.AdventureOrigin);

    protected override void OnCreated()
    {
        base.OnCreated();
        body = Node.Find(nameof(body))!;
    }

    protected override void Arrive()
    {
        Log.Info("抵达目标点");
        (isSelcetRoom, isMove) = (true, false);
        PlayAnim(RoleClips.Normal);
        LookAtMap();
    }

    private void Halt()
    {
        StopAllRoutines();
        PlayAnim(RoleClips.Normal);
    }
}
