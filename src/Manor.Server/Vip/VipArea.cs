/*
 * Handles the purchase of VIP time: it takes the price in gems, moves the player's end time,
 * raises the deed, pushes the balances and answers with the new end.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Vip;
using Manor.Server.Core;
using Manor.Server.Shared;
using Calendar = Manor.Server.Shared.Calendar;

namespace Manor.Server.Vip;

/// <summary>Sells VIP time. What it is good for is up to each area.</summary>
internal sealed class VipArea(World world) : Area
{
    public override void Register(Routes routes) => routes.On("UserController", "buyVip", Buy).Prepaid();

    private Vipdata Buy(Player player)
    {
        world.Ledger.Pay(player.Id, ItemIds.Gem, VipTerms.Price, "vip.buy");
        // Counts from the later of the current end and now: a player with 5 days left keeps them,
        // and one whose time lapsed starts from now.
        var until = Math.Max(player.VipUntil, world.Calendar.Now) + VipTerms.Days * Calendar.SecondsInDay;
        world.Players.Update(player.Id, stored => stored with { VipUntil = until });
        world.Raise(new Deed(DeedKind.BoughtVip, player.Id, VipTerms.Price));
        world.Pushes.SendBalances(player.Id);
        return new Vipdata { vip_time = until.ToString(CultureInfo.InvariantCulture) };
    }
}
