using Manor.Server.Storage;

namespace Manor.Server.Shared;

/// <summary>Counters of a player that start again with each day or week: feeds used, ad spins, task progress.</summary>
internal sealed class Tallies(Database db, Calendar calendar)
{
    public const string Schema = """
        CREATE TABLE tallies (
            player_id INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, period INTEGER NOT NULL,
            stamp INTEGER NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player_id, name, period)) STRICT, WITHOUT ROWID;
        """;

    public decimal Get(long playerId, Tally tally) => db.One<decimal>($"""
        SELECT value FROM tallies
        WHERE player_id = {playerId} AND name = {tally.Name} AND period = {tally.Period} AND stamp = {StampOf(tally)}
        """);

    /// <returns>The new value.</returns>
    public decimal Add(long playerId, Tally tally, decimal amount = 1)
    {
        var value = Get(playerId, tally) + amount;
        db.Run($"REPLACE INTO tallies VALUES ({playerId}, {tally.Name}, {tally.Period}, {StampOf(tally)}, {value})");
        return value;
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
