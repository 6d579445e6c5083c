/*
 * Tracks the watching players in a table and builds the messages they are sent. TellPhase reports
 * where a round stands and how it went for the recipient, and TellStakes reports the gems on each
 * room. Both read the stakes afresh from Rounds and take their recipients as a list, so Table can
 * address one newcomer or everybody seated.
 */
using Manor.Protocol.Adventure;
using Manor.Server.Core;

namespace Manor.Server.Adventure;

/// <summary>Who is watching the adventure, and the pushes that tell each of them their own side of a round.</summary>
internal sealed class Seats(World world, Rounds rounds)
{
    public const string Schema = "CREATE TABLE adventure_seats (player_id INTEGER PRIMARY KEY) STRICT";

    public List<long> Taken => world.Db.All<long>($"SELECT player_id FROM adventure_seats");

    /// <summary>
    /// Sitting down twice is harmless: the second insert is ignored.
    /// </summary>
    public void Take(long playerId) => world.Db.Run($"INSERT OR IGNORE INTO adventure_seats VALUES ({playerId})");

    public void Leave(long playerId) => world.Db.Run($"DELETE FROM adventure_seats WHERE player_id = {playerId}");

    /// <summary>
    /// Run at server start, because rows left from an earlier run would stand for players who are
    /// no longer connected.
    /// </summary>
    public void Clear() => world.Db.Run($"DELETE FROM adventure_seats");

    public void TellPhase(string push, Round round, List<long> players)
    {
        var stakes = rounds.StakesOn(round);
        foreach (var playerId in players)
        {
            var own = stakes.Find(stake => stake.PlayerId == playerId);
            // Stays null during betting and for players without a stake; both are reported as
            // SatOut with an amount of 0.
            var result = round.IsSettled ? own : null;
            world.Pushes.Send(playerId, push, new Dmx_Data
            {
                curStep = round.IsSettled ? AdventureTerms.Settling : AdventureTerms.Betting,
                period_index = round.Name,
                killedBlocksCount = round.Robbers,
                killedBlocks = round.RaidedRooms,
                isWin = result is null ? AdventureTerms.SatOut : round.OutcomeIn(result.Room),
                remain_time = round.IsSettled ? 0 : round.ClosesAt - world.Calendar.Now,
                total_reward = (float)round.Prize,
                amount = result is null ? 0 : (float)(round.Raids(result.Room) ? -result.Amount : result.Winnings),
                userBet = ByRoom(own),
            });
        }
    }

    public void TellStakes(Round round, List<long> players)
    {
        var stakes = rounds.StakesOn(round);
        var totals = new float[AdventureTerms.Rooms];
        stakes.ForEach(stake => totals[stake.Room] += (float)stake.Amount);
        foreach (var playerId in players)
        {
            var own = stakes.Find(stake => stake.PlayerId == playerId);
            world.Pushes.Send(playerId, "battlep_betting", new Dmxdata { userBet = ByRoom(own), totalBet = totals });
        }
    }

    /// <summary>
    /// One entry per room, with the player's gems at their room and 0 elsewhere; without a stake no
    /// room matches and all are 0.
    /// </summary>
    private static int[] ByRoom(Stake? stake) =>
        [.. Enumerable.Range(0, AdventureTerms.Rooms).Select(room => room == stake?.Room ? (int)stake.Amount : 0)];
}
