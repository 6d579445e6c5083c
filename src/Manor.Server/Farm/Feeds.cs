/*
 * Turns a feeding into a product for the player, up to a daily limit for each kind of animal.
 * FeedFree and FeedAfterAd differ only in what entitles the player to feed; both end in Feed,
 * which counts the feeding, grants the yield and reports what is left. The yield depends on the
 * building's level, the player's VIP standing and the decoration worn.
 */
using System.Globalization;
using Manor.Protocol.Farm;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Farm;

/// <summary>Feeding the animals for their milk, wool and eggs.</summary>
internal sealed class Feeds(World world, Buildings buildings, Decorations decorations)
{
    private const int FeedsPerDay = 5;
    private const int BaseYield = 10;

    // Bonuses are in ten-thousandths, as in the building table.
    private const int Whole = 10_000;
    private const int BonusPerDecorationLevel = 1_000;

    public int LeftToday(long playerId, int type) => FeedsPerDay - (int)world.Tallies.Get(playerId, FedToday(type));

    public int Yield(Player player, Building building)
    {
        var levelBonus = player.IsVip ? building.Row.VipIncomeValue : building.Row.IncomeValue;
        var decorationBonus = BonusPerDecorationLevel * (decorations.Worn(player.Id, building.Type)?.item_pz ?? 0);
        // Multiplied before dividing, and rounded down: a level bonus of 2,500 and a decoration of
        // item_pz 3 give 10 * 15,500 / 10,000 = 15.
        return BaseYield * (Whole + levelBonus + decorationBonus) / Whole;
    }

    public WYdata FeedFree(Player player, int type)
    {
        Refusal.Unless(player.IsVip || player.IsAdFree, "观看广告后才能喂养");
        return Feed(player, type);
    }

    public WYdata FeedAfterAd(Player player, int type, string key)
    {
        world.RewardKeys.Redeem(player.Id, key);
        return Feed(player, type);
    }

    private static Tally FedToday(int type) => new($"farm.feeds.{type}", Period.Day);

    private WYdata Feed(Player player, int type)
    {
        Buildings.RequireAnimals(type);
        // The count includes this feeding, so the fifth passes and the sixth is refused.
        Refusal.If(world.Tallies.Add(player.Id, FedToday(type)) > FeedsPerDay, "今天喂养已完成");
        var building = buildings.Of(player.Id, type);
        var product = building.Row.IncomeType.ToString(CultureInfo.InvariantCulture);
        var reward = world.Ledger.Grant(player.Id, product, Yield(player, building), "farm.feed");
        world.Raise(new Deed(DeedKind.Fed, player.Id, ItemId: product));
        return new WYdata { feed_count = LeftToday(player.Id, type), reward = [reward] };
    }
}
