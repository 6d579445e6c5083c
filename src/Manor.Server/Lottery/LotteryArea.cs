/*
 * Serves the store's lottery: entering reports how often the player has drawn from each pool, and
 * drawing charges gems, counts the draws and grants the winnings. Draw settles the pool and the
 * number of draws before it touches the ledger, so a request refused for either costs nothing. The
 * tallies it adds to are the ones Enter reads back.
 */
using Manor.Protocol;
using Manor.Protocol.Lottery;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Lottery;

/// <summary>The store lottery: ten or a hundred draws from a pool, at a gem each.</summary>
internal sealed class LotteryArea(World world) : Area
{
    private const string Reason = "lottery.draw";

    public override void Register(Routes routes)
    {
        routes.On("Store", "enter", Enter);
        routes.On<DrawRequest>("Store", "lottery", Draw).Prepaid();
    }

    private BxBoxData Enter(Player player) => new()
    {
        build_played_num = (float)world.Tallies.Get(player.Id, Pool.Building.Played),
        food_played_num = (float)world.Tallies.Get(player.Id, Pool.Food.Played),
    };

    /// <returns>One entry for each different item, the rarest first.</returns>
    private List<Item_info> Draw(Player player, DrawRequest request)
    {
        var pool = request.lottery_type switch
        {
            1 => Pool.Building,
            2 => Pool.Food,
            _ => throw new Refusal("没有这个奖池"),
        };
        var draws = request.lottery_num;
        Refusal.Unless(draws is 10 or 100, "每次只能抽10次或100次");
        world.Ledger.Pay(player.Id, ItemIds.Gem, draws, Reason);
        world.Tallies.Add(player.Id, pool.Played, draws);
        world.Raise(new Deed(DeedKind.Drew, player.Id, draws));

        // Equal ids merge into one lot: eight draws of 1301 and two of 1311 give two lots. The
        // level sits in the tens digit of a four-digit id, so descending text order puts 1311
        // before 1301.
        var won = Enumerable.Range(0, draws).Select(_ => pool.DrawItem(world.Random))
            .CountBy(itemId => itemId)
            .OrderByDescending(item => item.Key, StringComparer.Ordinal)
            .Select(item => new Lot(item.Key, item.Value));
        return world.Ledger.Grant(player.Id, won, Reason);
    }

    private sealed record DrawRequest(int lottery_type, int lottery_num);
}
