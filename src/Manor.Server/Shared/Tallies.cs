using Manor.Server.Storage;

namespace Manor.Server.Shared;

/// <summary>Counters of a player that start again with each day or week: feeds used, ad spins, task progress.</summary>
/// <remarks>
/// Only this class writes them, on the server's one thread, so a value that it has read or written stays true until a
/// transaction is undone (<see cref="Forget"/>). Lists of tasks and red dots read many of them for every request.
/// </remarks>
internal sealed class Tallies(Database db, Calendar calendar)
{
    public const string Schema = """
        CREATE TABLE tallies (
            player_id INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, period INTEGER NOT NULL,
            stamp INTEGER NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player_id, name, period)) STRICT, WITHOUT ROWID;
        """;

    // Enough for every counter of some thousands of players; past it, they are read again.
    private const int MostKnown = 200_000;

    private readonly Dictionary<(long PlayerId, Tally Tally), (int Stamp, decimal Value)> known = [];

    public decimal Get(long playerId, Tally tally)
    {
        var stamp = StampOf(tally);
        if (known.TryGetValue((playerId, tally), out var seen) && seen.Stamp == stamp)
        {
            return seen.Value;
        }

        var value = db.One<decimal>($"""
            SELECT value FROM tallies
            WHERE player_id = {playerId} AND name = {tally.Name} AND period = {tally.Period} AND stamp = {stamp}
            """);
        Remember(playerId, tally, stamp, value);
        return value;
    }

    /// <returns>The new value.</returns>
    public decimal Add(long playerId, Tally tally, decimal amount = 1)
    {
        var value = Get(playerId, tally) + amount;
        var stamp = StampOf(tally);
        db.Run($"REPLACE INTO tallies VALUES ({playerId}, {tally.Name}, {tally.Period}, {stamp}, {value})");
        Remember(playerId, tally, stamp, value);
        return value;
    }

    /// <summary>Drops what it knows, for a transaction that has been undone.</summary>
    public void Forget() => known.Clear();

    private void Remember(long playerId, Tally tally, int stamp, decimal value)
    {
        if (known.Count >= MostKnown)
        {
            known.Clear();
        }

        known[(playerId, tally)] = (stamp, value);
    }

    private int StampOf(Tally tally) => tally.Period switch
    {
        Period.Day => calendar.Today,
        Period.Week => calendar.Week,
        _ => 0,
    };
}

/// <param name="Name">Begins with its area, as in "farm.feeds".</param>
internal readonly record struct Tally(string Name, Period Period)
{
    public static readonly Tally DayActivity = new("activity", Period.Day);
    public static readonly Tally WeekActivity = new("activity", Period.Week);
}

internal enum Period
{
    Day = 1,
    Week = 2,
    Ever = 3,
}
