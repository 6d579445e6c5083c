/*
 * Covers what players do with goods: selling to the store, synthesis, refining gold into gems, and
 * using scenes that expire. Tests log in to a prepared or new account, send a request to the Game
 * or BuildingController side, then compare the reply with the balances in the ledger. The server
 * belongs to one test case, so stock and clock changes do not reach the next.
 */
using Manor.Protocol;
using Manor.Protocol.Goods;
using Manor.Protocol.Tables;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Goods;

public sealed class GoodsTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The amount paid is for both units sold: two eggs bring the landowner 115 gold, or 57.5 each,
    /// and the president 200.
    /// </summary>
    [Theory]
    [InlineData("landowner", ItemIds.Egg, ItemIds.Gold, 115)]
    [InlineData("president", ItemIds.Egg, ItemIds.Gold, 200)]
    [InlineData("president", "1201", ItemIds.Gold, 4400)]
    [InlineData("landowner", "1501", ItemIds.Cash, 5.5)]
    public void The_store_pays_the_price_and_the_bonus(string account, string item_id, string currency, decimal paid)
    {
        var player = server.Login(account);
        // The same home level is set for both accounts, so a difference in price cannot come from
        // it.
        server.Arrange(world => world.Players.Update(player.Id, stored => stored with { HomeLevel = 4 }));
        var (goods, money) = (player.Balance(item_id), player.Balance(currency));

        var sale = player.Ask<Item_info>("Game", "sellToStore", new { item_id, item_num = 2 });

        Assert.Equal((currency, (float)paid), ($"{sale.get_money_type}", sale.get_money));
        Assert.Equal((goods - 2, money + paid), (player.Balance(item_id), player.Balance(currency)));
    }

    /// <summary>
    /// Covers amounts that are zero, negative or fractional, more than the player holds, not a
    /// multiple of what synthesis takes, and items that are unknown or unfit for the action.
    /// </summary>
    [Theory]
    [InlineData("sellToStore", "1005", 0, "请输入正确的数量")]
    [InlineData("sellToStore", "1005", 1.5, "请输入正确的数量")]
    [InlineData("sellToStore", "1005", 9999, "鸡蛋数量不足")]
    [InlineData("sellToStore", "1007", 1, "该物品不能出售")]
    [InlineData("compose", "1201", -2, "请输入正确的数量")]
    [InlineData("compose", "1201", 3, "合成数量须为2的倍数")]
    [InlineData("compose", "1295", 1, "该物品不能合成")]
    [InlineData("useItem", "1005", 1, "该物品不能使用")]
    [InlineData("useItem", "1102", 1, "摩登城市数量不足")]
    [InlineData("useItem", "9", 1, "物品不存在")]
    [InlineData("dishCompose", "1512", 1, "9级玉米数量不足")]
    public void A_refused_request_changes_nothing(string action, string item_id, double item_num, string message)
    {
        var player = server.Login("landowner");
        var before = server.World.Ledger.Holdings(player.Id);

        Assert.Equal(message, player.Refused("Game", action, new { item_id, item_num }));
        // Compares all the player's holdings, so a request that took one ingredient before failing
        // on another would be caught.
        Assert.Equal(before, server.World.Ledger.Holdings(player.Id));
    }

    /// <summary>
    /// The last two numbers bound the successes. The first row leaves room for chance around 800,
    /// so large amounts keep the result inside the band; the second allows 100 and nothing else.
    /// </summary>
    [Theory]
    [InlineData("1204", 2000, "1214", 750, 850)]
    [InlineData("1095", 1000, "1100", 100, 100)]
    public void Synthesis_takes_every_unit_and_succeeds_by_its_odds(string item_id, int item_num, string product, int least, int most)
    {
        var player = server.Login("smith");
        player.Give(item_id, item_num);

        var outcome = player.Ask<HcDate>("Game", "compose", new { item_id, item_num });

        Assert.InRange(outcome.success_num, least, most);
        // HcNum units make one attempt, so successes and failures together must equal the attempts
        // paid for. Failed attempts use up their units as well, which is why the balance below is
        // 0.
        Assert.Equal(item_num / Catalogue.Item(item_id).HcNum, outcome.success_num + outcome.fail_num);
        Assert.Equal((product, 0m, (decimal)outcome.success_num), (outcome.item_id, player.Balance(item_id), player.Balance(product)));
    }

    [Theory]
    [InlineData("landowner", 1)]
    [InlineData("president", 0)]
    public void Refining_costs_gold_and_one_ticket_unless_vip(string account, int tickets)
    {
        var player = server.Login(account);
        // Worked out before the requests. It must still hold after the second one, which at 10,000
        // gold a gem would cost 10,000,000,000 and has to be refused without taking anything.
        var expected = (player.Gold - 30_000, player.Gems + 3, player.Balance(ItemIds.RefineTicket) - tickets);

        player.Ask("Game", "extGem", new { refine_num = 3 });
        player.Refused("Game", "extGem", new { refine_num = 1_000_000 });

        Assert.Equal(expected, (player.Gold, player.Gems, player.Balance(ItemIds.RefineTicket)));
    }

    [Fact]
    public void Scenes_add_up_their_terms_and_run_out_except_the_lasting_one()
    {
        var player = server.Login("painter");
        player.Give("1100", 2);
        player.Give("1102", 2);
        // Scene 1102 is used twice and its two terms of 30 days add up to 60. Scene 1100 is used
        // once, leaving a spare unit, so the refusal below is not for want of stock.
        foreach (var item_id in new[] { "1100", "1102", "1102" })
        {
            player.Ask("Game", "useItem", new { item_id, item_num = 1 });
        }

        Assert.Equal("该场景永久有效，无需重复使用", player.Refused("Game", "useItem", new { item_id = "1100", item_num = 1 }));
        Assert.Equal([("1100", false, 0), ("1102", false, TestServer.Start.AddDays(60).ToUnixTimeSeconds())], Owned());

        // Lands exactly on the expiry time, which shows that a scene is already gone at that
        // second and not only after it. An expiry of 0 marks the lasting scene, which remains.
        server.Advance(TimeSpan.FromDays(60));
        Assert.Equal("尚未拥有该场景", player.Refused("BuildingController", "setScene", new { item_id = 1102 }));
        player.Ask("BuildingController", "setScene", new { item_id = 1100 });
        Assert.Equal([("1100", true, 0)], Owned());

        // Sends a new sceneList request at each call, so the two checks see the state before and
        // after the time has passed.
        IEnumerable<(string, bool, long)> Owned() => player.Ask<List<MapzxData>>("BuildingController", "sceneList")
            .Where(scene => scene.have).Select(scene => (scene.id, scene.is_use, scene.expiry_time));
    }
}
