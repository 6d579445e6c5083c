/*
 * Assembles one player's record screen from two sources: the recent settled rounds, which are the
 * same for everyone, and the player's own stakes, read by joining stakes to rounds. Of gathers
 * both and Describe turns each stake into a line of the history. Unsettled rounds are left out by
 * the test on raided, which stays 0 until the draw.
 */
using System.Globalization;
using Manor.Protocol.Adventure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Adventure;

/// <summary>What the records screen shows. Only settled rounds count.</summary>
internal sealed class Records(World world, Rounds rounds)
{
    public DmxjiluDate Of(Player player)
    {
        // Newest first, and fewer than CountedRounds while the game is young. It serves both the
        // raid counts per room and, through its first ten, the list of latest results.
        var recent = rounds.LastSettled(AdventureRules.CountedRounds);
        // Totals over the player's whole history, not just the recent rounds. Winnings exclude the
        // returned stake: 100 staked for a gain of 10, then 50 lost, gives 150 played and 10 won.
        var (played, won) = world.Db.One<(decimal, decimal)>($"""
            SELECT coalesce(sum(amount), 0), coalesce(sum(winnings), 0) FROM adventure_stakes JOIN adventure_rounds USING (period)
            WHERE player_id = {player.Id} AND raided <> 0
            """);
        var bets = world.Db.All<Bet>($"""
            SELECT period, room, amount, winnings FROM adventure_stakes JOIN adventure_rounds USING (period)
            WHERE player_id = {player.Id} AND raided <> 0 ORDER BY period DESC LIMIT 20
            """);
        return new DmxjiluDate
        {
            room_killed_counts = [.. Enumerable.Range(0, AdventureTerms.Rooms).Select(room => recent.Count(round => round.Raids(room)))],
            user_total_play = (float)played,
            user_total_win = (float)won,
            last10 = [.. recent.Take(10).Select(round => new last10 { period_index = round.Name, killed_room_num = round.RaidedRooms })],
            my_last20 = [.. bets.Select(bet => Describe(player, bet, rounds[bet.Period]))],
        };
    }

    /// <summary>
    /// The id is unique because a player has one stake per round, and created_at is the time
    /// betting closed, not the time of the stake.
    /// </summary>
    private last20 Describe(Player player, Bet bet, Round round) => new()
    {
        id = $"{round.Name}-{player.Uuid}",
        uuid = player.Uuid,
        period_index = round.Name,
        room_num = bet.Room,
        killed_room_num = round.RaidedRooms,
        is_win = round.OutcomeIn(bet.Room),
        bet_amount = (float)bet.Amount,
        win_amount = (float)bet.Winnings,
        created_at = DateTimeOffset.FromUnixTimeSeconds(round.ClosesAt).ToOffset(world.Calendar.Time.Offset)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
    };

    private sealed record Bet(long Period, int Room, decimal Amount, decimal Winnings);
}
