/*
 * Takes cash from the ledger either for gems, granted at once, or for a withdrawal, which waits as
 * a row until it is due. Both requests first pass OneOf, which admits only the listed amounts. A
 * job that runs each minute removes the due rows and sends each player a letter; it grants
 * nothing.
 */
using Manor.Protocol;
using Manor.Protocol.Cash;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Cash;

/// <summary>The two ways to spend red-envelope cash. It is play money: a withdrawal pays nobody.</summary>
internal sealed class CashArea(World world) : Area
{
    private static readonly Tally WithdrawalsToday = new("cash.withdrawals", Period.Day);

    public override IReadOnlyList<string> Migrations =>
        ["CREATE TABLE withdrawals (player_id INTEGER NOT NULL, payout INTEGER NOT NULL, due_at INTEGER NOT NULL) STRICT"];

    public override void Register(Routes routes)
    {
        // The client asks only when its counter covers the amount, so after a refusal that counter may need correcting.
        routes.On<CashRequest>("UserController", "exchangeGem", Exchange).Prepaid();
        routes.On<CashRequest>("UserController", "withdraw", Withdraw).Prepaid();
        routes.Every(TimeSpan.FromMinutes(1), PayOut);
    }

    private static int OneOf(IReadOnlyList<int> offered, double money)
    {
        // Only an exact match passes, so the cast below loses nothing: an offered 5 accepts 5.0
        // but not 5.5.
        Refusal.Unless(offered.Any(amount => amount == money), "请选择正确的金额");
        return (int)money;
    }

    private MessgeData Exchange(Player player, CashRequest request)
    {
        var yuan = OneOf(CashTerms.ExchangeAmounts, request.money);
        var gems = yuan * CashTerms.GemsForOneYuan;
        world.Ledger.Pay(player.Id, ItemIds.Cash, yuan, "cash.exchange");
        world.Ledger.Grant(player.Id, ItemIds.Gem, gems, "cash.exchange");
        return new MessgeData { msg = FormattableString.Invariant($"兑换成功，获得{gems:0.##}宝石") };
    }

    private MessgeData Withdraw(Player player, CashRequest request)
    {
        var yuan = OneOf(CashTerms.WithdrawalAmounts, request.money);
        // The count is raised before the payment, but a refusal further down rolls it back, so a
        // failed try does not use up the day.
        Refusal.If(world.Tallies.Add(player.Id, WithdrawalsToday) > 1, "每日只可提现1次，请明天再来");
        world.Ledger.Pay(player.Id, ItemIds.Cash, yuan, "cash.withdraw");

        var payout = yuan * (1 - CashTerms.WithdrawalFee);
        world.Db.Run($"INSERT INTO withdrawals VALUES ({player.Id}, {payout}, {NextWorkingDay()})");
        return new MessgeData { msg = FormattableString.Invariant($"提现申请成功，预计到账{payout:0.##}元") };
    }

    /// <summary>
    /// Keeps the time of day and skips the weekend: Friday plus 3, Saturday plus 2 and Sunday plus
    /// 1 all land on Monday. Holidays are not considered.
    /// </summary>
    private long NextWorkingDay() => world.Calendar.Now + Calendar.SecondsInDay * (world.Calendar.Time.DayOfWeek switch
    {
        DayOfWeek.Friday => 3,
        DayOfWeek.Saturday => 2,
        _ => 1,
    });

    private void PayOut()
    {
        // Deleting and reading in one statement takes each row once. If a letter fails, the job's
        // transaction restores the rows for the next run.
        var due = world.Db.All<(long, decimal)>(
            $"DELETE FROM withdrawals WHERE due_at <= {world.Calendar.Now} RETURNING player_id, payout");
        foreach (var (playerId, payout) in due)
        {
            var body = FormattableString.Invariant($"您的提现已处理，扣除手续费后到账{payout:0.##}元。（本地模拟，不涉及真实资金）");
            world.Post.Send(new Letter(playerId, "提现到账", body));
        }
    }

    private sealed record CashRequest(double money);
}
