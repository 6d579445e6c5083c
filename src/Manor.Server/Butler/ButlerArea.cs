/*
 * Keeps one row per player, holding when the hired time ends and how many seconds are still
 * unpaid, and works out the gold from these and the clock on request, so no timer runs. TopUp
 * raises both values, Report only reads them, and Collect pays for the worked part and takes it
 * off the unpaid seconds. Handlers run in the dispatcher's transaction, so a refusal undoes
 * whatever they stored before it.
 */
using Manor.Protocol;
using Manor.Protocol.Farm;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Butler;

/// <summary>The butler earns gold for every second of the time that he has been hired for.</summary>
internal sealed class ButlerArea(World world) : Area
{
    private const int TopUpsPerDay = 6;
    private const int SecondsPerGold = 3;

    private static readonly Tally TopUps = new("butler.top-ups", Period.Day);

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE butlers (
            player_id INTEGER PRIMARY KEY REFERENCES players, works_until INTEGER NOT NULL, unpaid_seconds INTEGER NOT NULL) STRICT;
        """,
    ];

    private long Now => world.Calendar.Now;

    public override void Register(Routes routes)
    {
        routes.On("UserController", "countButlerReward", Report);
        routes.On<TopUpRequest>("UserController", "butlerAddTime", TopUp);
        routes.On("UserController", "getButlerReward", Collect);
    }

    public override void Furnish()
    {
        foreach (var playerId in new[] { Cast.Landowner, Cast.President })
        {
            world.Tallies.Add(playerId, TopUps, 2);
            // Two top-ups are hired and one and a half lie ahead, so half a top-up's gold can be
            // collected at once.
            Store(playerId, new Shift(Now + 3 * GJdata.SecondsPerTopUp / 2, 2 * GJdata.SecondsPerTopUp));
        }
    }

    private GJdata Report(Player player)
    {
        var shift = ShiftOf(player.Id);
        return new GJdata
        {
            butler_reward = Earned(shift),
            butler_time = shift.WorksUntil > Now ? shift.WorksUntil : 0,
            rec_times = (int)world.Tallies.Get(player.Id, TopUps),
            total_times = TopUpsPerDay,
        };
    }

    /// <summary>Two more hours after an ad. A VIP or ad-free player watches none, and whatever key they send is not looked at.</summary>
    private GJdata TopUp(Player player, TopUpRequest request)
    {
        // Counts first, then checks: the seventh call of a day is refused, and the rollback takes
        // its count back too.
        Refusal.If(world.Tallies.Add(player.Id, TopUps) > TopUpsPerDay, "今日补充次数已用完");
        if (!player.IsVip && !player.IsAdFree)
        {
            world.RewardKeys.Redeem(player.Id, request.key);
        }

        var shift = ShiftOf(player.Id);
        // A shift that has ended restarts from now, so idle time earns nothing. Both values grow
        // equally, which leaves gold already earned unchanged.
        Store(player.Id, new Shift(Math.Max(Now, shift.WorksUntil) + GJdata.SecondsPerTopUp, shift.UnpaidSeconds + GJdata.SecondsPerTopUp));
        return Report(player);
    }

    private GJjlData Collect(Player player)
    {
        var shift = ShiftOf(player.Id);
        var gold = Earned(shift);
        Refusal.If(gold == 0, "管家还没有赚到金币");
        Store(player.Id, shift with { UnpaidSeconds = shift.UnpaidSeconds - gold * SecondsPerGold });
        world.Ledger.Grant(player.Id, ItemIds.Gold, gold, "butler");
        world.Raise(new Deed(DeedKind.CollectedButler, player.Id));
        return new GJjlData { butler_reward = gold };
    }

    /// <summary>
    /// Unpaid time less the time still ahead is the time worked, rounded down to whole gold. With
    /// 100 unpaid seconds and 90 to go, 10 are worked: 3 gold. Collect then leaves 91, so the odd
    /// second counts later.
    /// </summary>
    private long Earned(Shift shift) => Math.Max(0, shift.UnpaidSeconds - Math.Max(0, shift.WorksUntil - Now)) / SecondsPerGold;

    private Shift ShiftOf(long playerId) =>
        world.Db.One<Shift>($"SELECT works_until, unpaid_seconds FROM butlers WHERE player_id = {playerId}") ?? new Shift(0, 0);

    private void Store(long playerId, Shift shift) =>
        world.Db.Run($"REPLACE INTO butlers VALUES ({playerId}, {shift.WorksUntil}, {shift.UnpaidSeconds})");

    private sealed record TopUpRequest(string key = "");

    /// <param name="UnpaidSeconds">Hired time whose gold has not been collected, the time still to be worked included.</param>
    private sealed record Shift(long WorksUntil, long UnpaidSeconds);
}
