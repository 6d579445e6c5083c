/*
 * Handles the week's sign-in record, its rewards and the making up of missed days. Each weekday
 * has its own weekly counter, and a day counts as signed once that counter is above zero. Signing
 * today goes straight to Sign; both make-up routes first check their own condition, then meet in
 * MakeUp, which takes a ticket and calls Sign for the earlier day.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.SignIn;

/// <summary>The weekly sign-in: a reward a day, and a ticket to make up a day that was missed.</summary>
internal sealed class SignInArea(World world) : Area
{
    private const string Controller = "Sign";

    private int Today => world.Calendar.Weekday;

    public override void Register(Routes routes)
    {
        routes.On(Controller, "getSignInRecord", Record);
        routes.On(Controller, "getSignReward", _ => Catalogue.SignInRewards);
        routes.On(Controller, "signIn", player => Sign(player, Today));
        routes.On<MakeUpRequest>(Controller, "redeemSignIn", MakeUpAfterAd).Prepaid();
        routes.On<FreeMakeUp>(Controller, "decrRedeem", MakeUpWithoutAd).Prepaid();
        routes.Every(TimeSpan.FromHours(1), RemindAtMidnight);
    }

    public override void MarkDots(Player player, RedPiontData dots) => dots.sign = HasSigned(player, Today) ? 0 : 1;

    /// <summary>
    /// The weekly period makes the seven counters read as zero again when a new week starts.
    /// </summary>
    private static Tally SignedOn(int weekday) => new($"sign-in.{weekday}", Period.Week);

    private bool HasSigned(Player player, int weekday) => world.Tallies.Get(player.Id, SignedOn(weekday)) > 0;

    private SignDay Record(Player player)
    {
        return new SignDay
        {
            Monday = On(1),
            Tuesday = On(2),
            Wednesday = On(3),
            Thursday = On(4),
            Friday = On(5),
            Saturday = On(6),
            Sunday = On(7),
        };

        string On(int weekday) => HasSigned(player, weekday) ? SignDay.Signed : SignDay.Unsigned;
    }

    private List<Item_info> Sign(Player player, int weekday)
    {
        // Counts first and checks after: the first call gives 1 and passes, a second gives 2 and
        // is refused. The refusal relies on the request's transaction being undone, which also
        // returns a ticket already paid.
        Refusal.If(world.Tallies.Add(player.Id, SignedOn(weekday)) > 1, "这一天已经签到过了");
        world.Raise(new Deed(DeedKind.SignedIn, player.Id));
        var rewards = Catalogue.SignInRewards.Where(row => row.day_int == weekday);
        return world.Ledger.Grant(player.Id, rewards.Select(row => new Lot(row.item_id, Check.Exact(row.item_num))), "sign-in");
    }

    private List<Item_info> MakeUpAfterAd(Player player, MakeUpRequest request)
    {
        world.RewardKeys.Redeem(player.Id, request.key);
        return MakeUp(player, request.week_day);
    }

    // The day is the one tapped; a request that names none makes up the earliest one missed.
    private List<Item_info> MakeUpWithoutAd(Player player, FreeMakeUp request)
    {
        Refusal.Unless(player.IsVip || player.IsAdFree, "观看广告后才能补签");
        // With Today at 4 and days 1 and 3 signed, this picks 2. If no earlier day was missed it
        // gives Today, or 0 once today is signed too, and MakeUp refuses both.
        var weekday = request.week_day != 0
            ? request.week_day
            : Enumerable.Range(1, Today).FirstOrDefault(weekday => !HasSigned(player, weekday));
        return MakeUp(player, weekday);
    }

    private List<Item_info> MakeUp(Player player, int weekday)
    {
        Refusal.Unless(weekday >= 1 && weekday < Today, "只能补签本周漏掉的日子");
        world.Ledger.Pay(player.Id, ItemIds.SignTicket, 1, "sign-in.make-up");
        return Sign(player, weekday);
    }

    private void RemindAtMidnight()
    {
        // The timer runs hourly, so only the run that falls in hour 0 goes on. Refresh skips
        // players who are offline.
        if (world.Calendar.Time.Hour == 0)
        {
            world.Db.All<long>($"SELECT id FROM players").ForEach(world.RedDots.Refresh);
        }
    }

    private sealed record MakeUpRequest(int week_day, string key = "");

    private sealed record FreeMakeUp(int week_day = 0);
}
