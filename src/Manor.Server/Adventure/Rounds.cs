/*
 * Keeps the rounds and stakes in the database and moves the gems that belong to them. A round goes
 * through Open, any number of AddStake and MoveStake calls, and one Settle, which draws the rooms
 * and pays out. Every gem staked waits in Pot until then. A Round is a snapshot of its row, so
 * after Settle callers must go on with the one it returns.
 */
using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Adventure;

/// <summary>The rounds and their money: stakes go into the pot, and settling empties it.</summary>
internal sealed class Rounds(World world)
{
    /// <summary>
    /// raided = 0 marks a round as unsettled, and the queries for finished rounds rely on it. The
    /// key on period and player_id gives each player a single stake per round, which the upsert in
    /// AddStake needs.
    /// </summary>
    public const string Schema = """
        CREATE TABLE adventure_rounds (
            period INTEGER PRIMARY KEY, closes_at INTEGER NOT NULL, day INTEGER NOT NULL, robbers INTEGER NOT NULL,
            raided INTEGER NOT NULL DEFAULT 0, prize INTEGER NOT NULL DEFAULT 0, cut INTEGER NOT NULL DEFAULT 0) STRICT;
        CREATE INDEX adventure_rounds_by_day ON adventure_rounds (day);
        CREATE TABLE adventure_stakes (
            period INTEGER NOT NULL, player_id INTEGER NOT NULL, room INTEGER NOT NULL, amount INTEGER NOT NULL,
            winnings INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (period, player_id)) STRICT, WITHOUT ROWID;
        CREATE INDEX adventure_stakes_by_player ON adventure_stakes (player_id, period);
        """;

    public static readonly Purse Pot = Purse.Escrow("adventure");

    /// <summary>
    /// The highest period, settled or not; null before the first round.
    /// </summary>
    public Round? Latest =>
        world.Db.One<Round>($"SELECT period, closes_at, robbers, raided, prize FROM adventure_rounds ORDER BY period DESC LIMIT 1");

    public List<Round> LastSettled(int count) => world.Db.All<Round>($"""
        SELECT period, closes_at, robbers, raided, prize FROM adventure_rounds WHERE raided <> 0 ORDER BY period DESC LIMIT {count}
        """);

    /// <summary>
    /// The period must exist, since the result is declared non-null.
    /// </summary>
    public Round this[long period] =>
        world.Db.One<Round>($"SELECT period, closes_at, robbers, raided, prize FROM adventure_rounds WHERE period = {period}")!;

    public List<Stake> StakesOn(Round round) =>
        world.Db.All<Stake>($"SELECT player_id, room, amount, winnings FROM adventure_stakes WHERE period = {round.Period}");

    /// <summary>
    /// The number of robbers is fixed here, so it can be shown during betting, while the rooms stay
    /// undrawn. The day comes from the closing time: a round opened just before midnight that
    /// closes after it counts for the new day.
    /// </summary>
    public Round Open(long closesAt)
    {
        var robbers = world.Random.Pick(AdventureRules.RobberOdds, odds => odds.Weight).Robbers;
        return this[world.Db.Insert($"""
            INSERT INTO adventure_rounds (closes_at, day, robbers) VALUES ({closesAt}, {Calendar.DayOf(closesAt)}, {robbers})
            """)];
    }

    /// <summary>Adds to the player's stake; all of it then stands on that room.</summary>
    public void AddStake(Round round, long playerId, int room, decimal gems)
    {
        // With 30 gems on room 2, adding 20 on room 5 leaves one stake of 50 on room 5.
        world.Ledger.Move(playerId, Pot, ItemIds.Gem, gems, "adventure.stake");
        world.Db.Run($"""
            INSERT INTO adventure_stakes (period, player_id, room, amount) VALUES ({round.Period}, {playerId}, {room}, {gems})
            ON CONFLICT DO UPDATE SET room = excluded.room, amount = amount + excluded.amount
            """);
    }

    /// <summary>A neighbour stakes once more, on the room that it is in or else on any.</summary>
    public void LetANeighbourStake(Round round)
    {
        // A neighbour that cannot afford the drawn amount skips this turn, so a call does not
        // guarantee a stake.
        var neighbour = world.Random.Pick(Cast.Neighbours);
        decimal gems = AdventureTerms.GemsOf(world.Random.Pick(AdventureRules.NeighbourTiers, odds => odds.Weight).Tier);
        if (world.Ledger.Balance(neighbour, ItemIds.Gem) >= gems)
        {
            // AddStake moves the whole stake to the room it is given, so a neighbour that already
            // has one must name the same room to stay put.
            var room = StakesOn(round).Find(stake => stake.PlayerId == neighbour)?.Room ?? world.Random.Next(AdventureTerms.Rooms);
            AddStake(round, neighbour, room, gems);
        }
    }

    /// <returns>Whether the player had a stake to move.</returns>
    public bool MoveStake(Round round, long playerId, int room) =>
        world.Db.Run($"UPDATE adventure_stakes SET room = {room} WHERE period = {round.Period} AND player_id = {playerId}") > 0;

    /// <summary>Draws the raided rooms, and shares what was staked on them among the survivors.</summary>
    public Round Settle(Round round)
    {
        int[] rooms = [.. Enumerable.Range(0, AdventureTerms.Rooms)];
        world.Random.Shuffle(rooms);
        // Rooms 1 and 6 give 2 + 64 = 66. With at least one robber the sum is never 0, which is
        // what makes IsSettled true.
        round = round with { RaidedBits = rooms.Take(round.Robbers).Sum(room => 1 << room) };

        var stakes = StakesOn(round).ToLookup(stake => round.Raids(stake.Room));
        var (lost, safe) = (stakes[true].Sum(stake => stake.Amount), stakes[false].Sum(stake => stake.Amount));
        var prize = 0m;
        foreach (var survivor in stakes[false])
        {
            // With 100 lost, 90 is shared. Seven survivors with 10 each get 90 * 10 / 70, cut to
            // 12.85. If nobody survived, the loop does not run and nothing is divided by zero.
            var winnings = AdventureRules.ShareOf(lost * (1 - AdventureRules.Cut), survivor.Amount, safe);
            prize += winnings;
            world.Ledger.Move(Pot, survivor.PlayerId, ItemIds.Gem, survivor.Amount + winnings, "adventure.win");
            world.Db.Run(
                $"UPDATE adventure_stakes SET winnings = {winnings} WHERE period = {round.Period} AND player_id = {survivor.PlayerId}");
        }

        // The house takes whatever was not shared, including the rounding: 100 - 7 * 12.85 = 10.05
        // in that example, or everything lost if there are no survivors. That leaves none of this
        // round's gems in the pot.
        var cut = world.Ledger.Move(Pot, Purse.House, ItemIds.Gem, lost - prize, "adventure.cut");
        world.Db.Run(
            $"UPDATE adventure_rounds SET raided = {round.RaidedBits}, prize = {prize}, cut = {cut} WHERE period = {round.Period}");
        return round with { Prize = prize };
    }
}
