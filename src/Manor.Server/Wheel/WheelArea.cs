/*
 * Runs the prize wheel behind three routes: one describes it, one spins for a ticket and one spins
 * for an ad. Both kinds of spin first settle their cost and then meet in Spin, which draws, grants
 * and reports the prize. Tickets live in the ledger, while ad spins are counted per player and UTC
 * day in wheel_ad_spins.
 */
using Manor.Protocol;
using Manor.Protocol.Wheel;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Wheel;

/// <summary>The prize wheel, spun with a ticket or with one of the day's ad spins.</summary>
internal sealed class WheelArea(World world) : Area
{
    private const int AdSpinsADay = 5;
    private const string VipKey = "vip";

    // What the client sends for a player who watches no ads.
    private const string AdFreeKey = "no_adv";
    /// <summary>
    /// Used for both the ticket paid and the prize granted.
    /// </summary>
    private const string Reason = "wheel.spin";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE wheel_ad_spins (
            player_id INTEGER PRIMARY KEY REFERENCES players, day INTEGER NOT NULL, used INTEGER NOT NULL) STRICT
        """,
    ];

    // The screen counts down to midnight UTC, so this one allowance does not turn with the day in China.
    private long Today => world.Calendar.Now / Calendar.SecondsInDay;

    public override void Register(Routes routes)
    {
        routes.On("Store", "getWheelList", Describe);
        routes.On("Store", "wheel", SpinByTicket);
        routes.On<AdSpin>("Store", "advWheel", SpinByAd);
    }

    private DzpData Describe(Player player) => new()
    {
        tickets_num = Tickets(player),
        adv_num = AdSpinsADay - AdSpinsUsed(player),
        list = [.. WheelPrize.All.Select(prize => prize.ToWire())],
    };

    private Dzp_Iteminfo SpinByTicket(Player player)
    {
        world.Ledger.Pay(player.Id, ItemIds.LotteryTicket, 1, Reason);
        return Spin(player);
    }

    private Dzp_Iteminfo SpinByAd(Player player, AdSpin request)
    {
        UseAdSpin(player);
        // Two fixed words stand for players who need no ad, and each is checked against the
        // player's own status. Anything else is redeemed as a reward key, with a missing key
        // passed on as empty text.
        switch (request.key)
        {
            case VipKey:
                Refusal.Unless(player.IsVip, "会员才能免广告抽奖");
                break;
            case AdFreeKey:
                Refusal.Unless(player.IsAdFree, "观看广告后才能抽奖");
                break;
            default:
                world.RewardKeys.Redeem(player.Id, request.key ?? "");
                break;
        }

        return Spin(player);
    }

    private Dzp_Iteminfo Spin(Player player)
    {
        // Percent serves as the weight. The eight weights add up to 100, so a weight of 30 is a
        // 30% chance; keep that sum when changing prizes, or the stated rates become wrong.
        var prize = world.Random.Pick(WheelPrize.All, slot => slot.Percent);
        world.Ledger.Grant(player.Id, prize.ItemId, prize.Count, Reason);
        world.Raise(new Deed(DeedKind.Spun, player.Id));
        return prize.ToWire();
    }

    private int Tickets(Player player) => (int)world.Ledger.Balance(player.Id, ItemIds.LotteryTicket);

    /// <summary>
    /// Yesterday's row does not match today's number, so the count starts afresh without a reset.
    /// This relies on One giving 0 when no row is found.
    /// </summary>
    private int AdSpinsUsed(Player player) =>
        world.Db.One<int>($"SELECT used FROM wheel_ad_spins WHERE player_id = {player.Id} AND day = {Today}");

    private void UseAdSpin(Player player)
    {
        var used = AdSpinsUsed(player);
        Refusal.If(used >= AdSpinsADay, "广告次数不足");
        // The player is the primary key, so this overwrites their row, also one from an earlier
        // day. With 4 used it stores 5, and the next attempt is refused.
        world.Db.Run($"REPLACE INTO wheel_ad_spins VALUES ({player.Id}, {Today}, {used + 1})");
    }

    private sealed record AdSpin(string? key);
}
