/*
 * Runs the shared game by moving the latest round from betting to settling to over. Tick, called
 * each second, drives the clock: it closes a round that is due, lets neighbours stake in an open
 * one, and begins the next when the pause has passed. The player handlers act on the same latest
 * round between ticks. No round is held in memory; it is read from Rounds each time, and Seats
 * sends the news.
 */
using Manor.Protocol.Adventure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Adventure;

/// <summary>The one table that everybody shares. A round that has begun always ends; the next begins only if somebody is seated.</summary>
internal sealed class Table(World world, Rounds rounds, Seats seats)
{
    public void SitDown(Player player)
    {
        var round = rounds.Latest;
        if (round is null || IsOver(round))
        {
            // Begin comes before Take, so the players already seated hear of the new round while
            // the newcomer gets only the join message. During the settling pause no round begins,
            // and the newcomer is shown the finished one.
            round = Begin(seats.Taken);
        }

        seats.Take(player.Id);
        seats.TellPhase("battlep_joinRoom", round, [player.Id]);
        seats.TellStakes(round, [player.Id]);
    }

    public void StandUp(Player player)
    {
        seats.Leave(player.Id);

        // The client asks for its winnings only when it shows a result, which it now will not.
        world.Pushes.SendBalances(player.Id);
    }

    public void Bet(Player player, BetRequest request)
    {
        // The seat and the round are checked before the room, and all refusals come before any
        // gems move. A bet on another room takes the earlier stake along.
        var (round, room) = (OpenRoundFor(player), RoomOf(request.roomNum));
        decimal gems = AdventureTerms.GemsOf(request.ante);
        Refusal.If(gems == 0, "请选择投入数量");
        rounds.AddStake(round, player.Id, room, gems);
        world.Raise(new Deed(DeedKind.Staked, player.Id, gems));
        seats.TellStakes(round, seats.Taken);
    }

    public void ChangeRoom(Player player, RoomRequest request)
    {
        var round = OpenRoundFor(player);
        // Without a stake there is nothing to move, and the request passes silently; a bad room is
        // refused even then.
        if (rounds.MoveStake(round, player.Id, RoomOf(request.roomNum)))
        {
            seats.TellStakes(round, seats.Taken);
        }
    }

    public void Tick()
    {
        var seated = seats.Taken;
        // Before the very first round Latest is null and no case matches, so SitDown has to begin
        // it.
        switch (rounds.Latest)
        {
            // Needs no one seated, so stakes are paid out even if everybody has left.
            case { IsSettled: false } round when world.Calendar.Now >= round.ClosesAt:
                Close(round, seated);
                break;
            case { IsSettled: false } round:
                for (var stakes = world.Random.Next(1, 3); stakes > 0; stakes--)
                {
                    rounds.LetANeighbourStake(round);
                }

                seats.TellStakes(round, seated);
                break;
            case { } round when IsOver(round) && seated.Count > 0:
                Begin(seated);
                break;
        }
    }

    private static int RoomOf(int? roomNum) =>
        roomNum is >= 0 and < AdventureTerms.Rooms ? roomNum.Value : throw new Refusal("请点击房间选择加入");

    /// <summary>
    /// A round begun at second 0 closes at 30 and is over at 43; from 30 to 43 it is settled but
    /// not over.
    /// </summary>
    private bool IsOver(Round round) => round.IsSettled && world.Calendar.Now >= round.ClosesAt + AdventureRules.SettlingSeconds;

    private Round OpenRoundFor(Player player)
    {
        Refusal.Unless(seats.Taken.Contains(player.Id), "请先进入大冒险");
        // Open means unsettled, so betting ends with the tick that settles the round.
        return rounds.Latest is { IsSettled: false } round ? round : throw new Refusal("等待结算完成,请稍后");
    }

    private Round Begin(List<long> seated)
    {
        var round = rounds.Open(world.Calendar.Now + AdventureRules.BettingSeconds);
        seats.TellPhase("battlep_tipReady", round, seated);
        return round;
    }

    private void Close(Round round, List<long> seated)
    {
        // The returned round carries the raided rooms and the prize, which the pushes below need.
        round = rounds.Settle(round);
        seats.TellStakes(round, seated);
        seats.TellPhase("battlep_settling", round, seated);

        // Those who are watching must not learn the result from their counter before the robbers have come.
        foreach (var absent in rounds.StakesOn(round).Select(stake => stake.PlayerId).Except(seated))
        {
            world.Pushes.SendBalances(absent);
        }
    }

    public sealed record BetRequest(int? roomNum, int ante);

    public sealed record RoomRequest(int? roomNum);
}
