using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Engine.Physics;
using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure;

// Choosing a room, and staking on it.
public sealed partial class DmxMgr
{
    /// <summary>What the player hears of a stake that waited for the connection until its round's betting was over.</summary>
    public const string StakeTooLate = "网络中断，本局押注已截止，押注未送出";

    private static readonly Wait Cooldown = Wait.Seconds(0.5f);

    private bool isChangeRoomCD;

    // The stakes that the bubble shows ahead of the server, oldest first: made, and not answered yet. The server answers in the
    // order it was asked, and an answer does not say which stake it is about.
    private readonly List<AwaitedStake> awaited = [];

    public string SelectRoomName { get; private set; } = "";

    /// <summary>From 0; -1 while none is chosen.</summary>
    public int SelectRoomNum { get; private set; } = NoRoom;

    /// <summary>The room that the server last heard of; at first one that does not exist.</summary>
    public int lastRoomNun { get; private set; } = 10;

    /// <summary>The tier of the next stake.</summary>
    public int betgoldNun { get; set; }

    public static int Getbetting_num(int t) => AdventureTerms.GemsOf(t);

    /// <summary>A stake belongs to the round in which it was made, and is never carried into the next one.</summary>
    public void GetBetting(int roomNum, int num)
    {
        var stake = new AwaitedStake(Getbetting_num(num), roundsBegun, ThisRound());
        awaited.Add(stake);
        WSMgr.Send("BattleRound", "betting",
            new { roomNum = Math.Clamp(roomNum, 0, AdventureTerms.Rooms - 1), ante = Math.Clamp(num, 0, 3) }, stake.BelongsTo);
    }

    /// <summary>Stakes once more on the chosen room.</summary>
    public void GetBetting()
    {
        var stake = Getbetting_num(betgoldNun);
        var refusal = GM.Player.bsNum < stake ? "当前宝石数量不足"
            : isStopBet ? "等待结算完成,请稍后"
            : SelectRoomNum == NoRoom ? "请点击房间选择加入"
            : null;
        if (refusal is not null)
        {
            TipsHelper.Toast(refusal);
            return;
        }

        GM.GetInstance.ChangeBsNum(-stake, paid =>
        {
            if (paid)
            {
                setZz(CounttrNum + stake);
                Log.Error("玩家:" + CounttrNum.Plain());
                GetBetting(SelectRoomNum, betgoldNun);
            }
        });
    }

    /// <summary>The betting of the present round: over once betting closes or the round is reset.</summary>
    private Occasion ThisRound()
    {
        var round = roundsBegun;
        return new Occasion(() => round == roundsBegun && !isStopBet, StakeTooLate);
    }

    // A round that has been reset shows none of its stakes any more, whatever becomes of them.
    private bool IsOfThisRound(AwaitedStake stake) => stake.Round == roundsBegun;

    public void setZz(float f)
    {
        CounttrNum = f;
        PlayerRole?.ChangeInGoldNunText(CounttrNum);
    }

    /// <summary>The server's word on the player's stake, if it gave one. Stakes that it has not answered yet come on top.</summary>
    public void TakeStake(int[]? userBet)
    {
        if (userBet is not null)
        {
            setZz(userBet.Sum(static gems => (float)gems) + awaited.Where(IsOfThisRound).Sum(static stake => stake.Gems));
        }
    }

    /// <summary>The server has taken the oldest stake on its way: from now on its own word on the stake counts it.</summary>
    public void StakeTaken()
    {
        if (awaited.Count > 0)
        {
            awaited.RemoveAt(0);
        }
    }

    /// <summary>
    /// A stake was refused, lost with its line or dropped unsent: the one made for that occasion, or else the oldest on its way.
    /// The gems come back with the balances; the bubble must not show a stake that was not made either.
    /// </summary>
    public void TakeBackStake(Occasion? belongsTo)
    {
        var index = belongsTo is null ? 0 : awaited.FindIndex(stake => ReferenceEquals(stake.BelongsTo, belongsTo));
        if (awaited.ElementAtOrDefault(index) is not { } stake)
        {
            return;
        }

        awaited.RemoveAt(index);
        if (IsOfThisRound(stake))
        {
            setZz(CounttrNum - stake.Gems);
        }
    }

    public void ChangeRoom(int lastRoom, int roomNum)
    {
        WSMgr.Send("BattleRound", "changeRoom", new { lastRoom, roomNum });
        lastRoomNun = roomNum;
    }

    /// <summary>Announces the chosen room again, at most twice a second.</summary>
    public void SwitchRoom()
    {
        if (isChangeRoomCD)
        {
            Log.Info("正在冷却，请稍后再试");
        }
        else if (SelectRoomNum != NoRoom)
        {
            ShowChoice();
            SendChoice();
            StartRoutine(CoolDown());
        }
    }

    protected override void OnFrame()
    {
        if (!Game.Input.PrimaryWentDown || InputHelper.GetInstance.GetMouseOnClick_UI()
            || Collider.At(InputHelper.GetInstance.PointerInWorld())?.Node.Get<Room>() is not { } room)
        {
            return;
        }

        if (isStopBet)
        {
            TipsHelper.Toast("当前正在结算,无法选择房间!");
            return;
        }

        Log.Info("Hit房间名字: " + room.RoomName);
        Choose(room);
        SendChoice();
    }

    /// <summary>After a restart or a lost connection, puts the player back into the room where their stake stands.</summary>
    private void ReturnToStake(int[]? userBet)
    {
        if (RoomMgr.Required.listRoom.ElementAtOrDefault(Array.FindIndex(userBet ?? [], static gems => gems > 0)) is { } room)
        {
            Choose(room);
        }
    }

    private void Choose(Room room)
    {
        (SelectRoomName, SelectRoomNum) = (room.RoomName, Math.Clamp(room.RoomIndex - 1, 0, AdventureTerms.Rooms - 1));
        ShowChoice();
    }

    private void ShowChoice()
    {
        EventCenter.GetInstance.EventTrigger(DmxEvents.RoomChosen, SelectRoomName);
        PlayerRole?.ChangeRoom(SelectRoomNum + 1);
    }

    private void SendChoice()
    {
        ChangeRoom(lastRoomNun, SelectRoomNum);
        Log.Info("Hit房间索引" + SelectRoomNum.Plain());
    }

    private IEnumerator CoolDown()
    {
        isChangeRoomCD = true;
        yield return Cooldown;
        isChangeRoomCD = false;
    }

    private sealed record AwaitedStake(float Gems, int Round, Occasion BelongsTo);
}
