/*
 * Covers the farm and the daily routines around it: building upgrades, feeding, decorations, paid
 * plans, the butler, sign-ins, tasks and chests. Each test logs a player in, sends the requests a
 * client would, and moves the server's clock to let upgrades end, wages build up or a new day
 * begin. Where play would take too long, Arrange changes the server's data directly. Balances are
 * mostly compared with a snapshot taken earlier in the test, so the expected numbers are prices
 * and rewards rather than totals.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Farm;

public sealed class FarmTests : IDisposable
{
    private const string Farm = "BuildingController";
    private const string Tasks = "TaskController";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_upgrade_is_paid_once_and_ends_while_nobody_looks()
    {
        var player = server.Login("newcomer");
        var gold = player.Gold;
        player.Ask(Farm, "startUpgrade", new { building_type = 1 });

        Assert.Equal("建筑正在升级中", player.Refused(Farm, "startUpgrade", new { building_type = 1 }));
        // Only the first request is paid for, at 1000 gold.
        Assert.Equal(gold - 1000, player.Gold);
        server.Restart(TimeSpan.FromMinutes(1));
        // The upgrade ran out while the server was down. One second of running time is enough to
        // complete it, with no request from the player.
        server.RunFor(1);
        Assert.Equal(2, player.Stored.HomeLevel);

        player = server.Login("newcomer");
        // Takes exactly the whole purse, so the next upgrade can fail only for lack of gold.
        server.Arrange(world => world.Ledger.Pay(player.Id, ItemIds.Gold, player.Gold, "test"));
        Assert.Equal("金币数量不足", player.Refused(Farm, "startUpgrade", new { building_type = 1 }));
    }

    [Fact]
    public void An_upgrade_that_names_the_level_it_was_priced_at_is_refused_once_the_level_has_moved_on()
    {
        var player = server.Login("newcomer");
        var gold = player.Gold;
        player.Ask(Farm, "startUpgrade", new { building_type = 2, level = 1 });
        server.Advance(TimeSpan.FromSeconds(21));

        // The client still names level 1, but the shed has reached level 2. Going ahead would
        // charge a price that the player has not seen.
        Assert.Equal("建筑等级已变化，请查看新的升级费用", player.Refused(Farm, "startUpgrade", new { building_type = 2, level = 1 }));
        Assert.Equal((2, gold - 800), (CowShed(player).level, player.Gold));
        player.Ask(Farm, "startUpgrade", new { building_type = 2, level = 2 });
        // The first upgrade cost 800 and the second 2000, together 2800; the refused request cost
        // nothing.
        Assert.Equal(gold - 2800, player.Gold);
    }

    [Fact]
    public void A_feed_takes_a_fresh_key_and_five_are_a_days_worth()
    {
        var player = server.Login("newcomer");
        // Kept in a variable so that the same key can be sent twice, the second time already
        // spent.
        var first = new { animal_type = 2, key = player.WatchAd() };
        player.Ask(Farm, "advFeed", first);
        player.Refused(Farm, "advFeed", first);
        // This player is neither VIP nor ad-free, so feeding without an ad is refused, and so is
        // feeding building type 1. Neither may use up one of the day's feeds.
        player.Refused(Farm, "normalFeed", new { animal_type = 2 });
        player.Refused(Farm, "advFeed", new { animal_type = 1, key = player.WatchAd() });
        // The first feed left four, so the next four leave 3, 2, 1 and 0.
        for (var left = 3; left >= 0; left--)
        {
            Assert.Equal(left, player.Ask<WYdata>(Farm, "advFeed", new { animal_type = 2, key = player.WatchAd() }).feed_count);
        }

        Assert.Equal("今天喂养已完成", player.Refused(Farm, "advFeed", new { animal_type = 2, key = player.WatchAd() }));
        // Five feeds at 10 milk each; the sixth gave nothing.
        Assert.Equal(50, player.Balance(ItemIds.Milk));
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal(5, CowShed(player).remain_times);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 14)]
    [InlineData(false, true, 14)]
    public void Only_a_vip_or_ad_free_player_feeds_without_an_ad_and_gets_the_sheds_bonus(bool isVip, bool isAdFree, int milk)
    {
        var player = server.Login("feeder");
        server.Arrange(world =>
        {
            // int.MaxValue puts the end of the VIP time far beyond the test's clock, and 0 puts it
            // in the past.
            world.Players.Update(player.Id, stored => stored with { VipUntil = isVip ? int.MaxValue : 0, IsAdFree = isAdFree });
            world.Db.Run($"INSERT INTO buildings VALUES ({player.Id}, {BuildingTypes.CowShed}, 3, 0, 0)");
        });

        var answer = player.Send(Farm, "normalFeed", new { animal_type = BuildingTypes.CowShed });

        Assert.Equal(milk == 0 ? "观看广告后才能喂养" : "", answer.Code == 0 ? "" : answer.Message);
        // A refusal leaves all five feeds. A feed here yields 14 milk, against the 10 of a new
        // shed.
        Assert.Equal((milk, milk == 0 ? 5 : 4), (player.Balance(ItemIds.Milk), CowShed(player).remain_times));
    }

    [Fact]
    public void A_fragment_lends_its_decoration_and_bonus_for_three_days()
    {
        var player = server.Login("newcomer");
        var choice = new { building_type = 2, item_id = "1411" };
        // Refused at first, because the player does not have the decoration yet. After the
        // fragment is used it is still refused for building type 3, and accepted for type 2.
        player.Refused(Farm, "setQuality", choice);
        player.Give("1311", 1);
        player.Ask("Game", "useItem", new { item_id = "1411", item_num = 1 });
        player.Refused(Farm, "setQuality", choice with { building_type = 3 });
        player.Ask(Farm, "setQuality", choice);

        // Using 1411 consumed the fragment 1311, and the yield rose from 10 to 12.
        Assert.Equal((0, 12), (player.Balance("1311"), CowShed(player).get_item_num));
        // At exactly three days the loan is over and the yield is back at 10.
        server.Advance(TimeSpan.FromDays(3));
        Assert.Equal(10, CowShed(player).get_item_num);
    }

    [Fact]
    public void Plans_are_limited_and_pay_each_day_once_even_over_a_downtime()
    {
        var player = server.Login("newcomer");
        // Three plans cost 150 gems, more than a newcomer starts with.
        player.Give(ItemIds.Gem, 100);
        var gems = player.Gems;
        for (var bought = 0; bought < 3; bought++)
        {
            player.Ask(Farm, "buyComb", new { comb_type = 1 });
        }

        Assert.Equal("购买次数已满", player.Refused(Farm, "buyComb", new { comb_type = 1 }));
        server.Advance(TimeSpan.FromHours(49));
        // After two days each plan has paid back 22 of its price of 50.
        Assert.Equal(gems - 150 + 3 * 22, player.Gems);
        server.Restart(TimeSpan.FromDays(30));
        server.RunFor(1);
        // A plan pays 55 in all, so three bring 165 for 150. The long downtime must neither lose
        // payments nor add any past the plan's end.
        Assert.Equal(gems + 15, player.Gems);
        Assert.Empty(server.Login("newcomer").Ask<FcDate>(Farm, "myCombList").comb_list);
    }

    [Fact]
    public void The_butler_pays_for_the_time_worked_and_no_more()
    {
        var player = server.Login("newcomer");
        var gold = player.Gold;
        player.Ask("UserController", "butlerAddTime", new { key = player.WatchAd() });
        server.Advance(TimeSpan.FromMinutes(30));
        // Half an hour of work earns 600 gold, which makes 1200 an hour.
        Assert.Equal(600, player.Ask<GJjlData>("UserController", "getButlerReward").butler_reward);
        Assert.Equal(gold + 600, player.Gold);
        // No time has passed since the wages were collected, so there is nothing to pay.
        player.Refused("UserController", "getButlerReward");

        server.Advance(TimeSpan.FromHours(5));
        var butler = player.Ask<GJdata>("UserController", "countButlerReward");
        // Of the two hours hired, one and a half were left: 1800 gold, although five hours went
        // by. A butler_time of 0 says that he is no longer hired.
        Assert.Equal((1800, 0), (butler.butler_reward, butler.butler_time));
        player.Ask("UserController", "getButlerReward");
        Assert.Equal(gold + 2400, player.Gold);
    }

    [Fact]
    public void Six_top_ups_a_day_each_hire_the_butler_for_two_hours_more()
    {
        var player = server.Login("newcomer");
        var start = TestServer.Start.ToUnixTimeSeconds();
        for (var topUp = 1; topUp <= 6; topUp++)
        {
            var hired = player.Ask<GJdata>("UserController", "butlerAddTime", new { key = player.WatchAd() });
            // butler_time is the end of the hire in Unix seconds. Each top-up moves it on by 7200
            // from the previous end, not from now.
            Assert.Equal((topUp, start + topUp * 7200), (hired.rec_times, hired.butler_time));
        }

        Assert.Equal("今日补充次数已用完", player.Refused("UserController", "butlerAddTime", new { key = player.WatchAd() }));
        Assert.Equal(start + 6 * 7200, player.Ask<GJdata>("UserController", "countButlerReward").butler_time);

        server.Advance(TimeSpan.FromDays(1));
        var nextDay = player.Ask<GJdata>("UserController", "butlerAddTime", new { key = player.WatchAd() });
        // The twelve hours ended during the day, so the new hire counts from the present moment.
        // The 14400 gold for those hours is still waiting to be collected.
        Assert.Equal((1, start + 86_400 + 7200, 14_400), (nextDay.rec_times, nextDay.butler_time, nextDay.butler_reward));
    }

    [Fact]
    public void A_butler_top_up_takes_an_ad_and_a_refused_one_uses_nothing_up()
    {
        var player = server.Login("newcomer");
        var key = player.WatchAd();
        // No key at all, the two words that stand for no ad, and a key that belongs to another
        // player.
        foreach (var unwatched in (object?[])[null, new { key = "no_adv" }, new { key = "vip" }, new { key = server.Login("bob").WatchAd() }])
        {
            Assert.Equal("广告奖励已失效，请重新观看", player.Refused("UserController", "butlerAddTime", unwatched));
        }

        Assert.Equal((0, 0), Butler(player));
        // The player's own key was fetched before the refusals and must still be good.
        player.Ask("UserController", "butlerAddTime", new { key });
        player.Refused("UserController", "butlerAddTime", new { key });
        Assert.Equal((1, server.World.Calendar.Now + GJdata.SecondsPerTopUp), Butler(player));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_vip_or_ad_free_player_tops_the_butler_up_without_an_ad(bool isVip, bool isAdFree)
    {
        var player = server.Login("newcomer");
        server.Arrange(world => world.Players.Update(player.Id, p => p with { VipUntil = isVip ? int.MaxValue : 0, IsAdFree = isAdFree }));

        // An ad-free player sends a word in place of a key, a VIP sends no data at all; both must
        // be accepted.
        player.Ask("UserController", "butlerAddTime", isAdFree ? new { key = "no_adv" } : null);

        Assert.Equal(1, Butler(player).TopUps);
    }

    [Fact]
    public void Only_missed_days_can_be_made_up_each_for_a_ticket()
    {
        var player = server.Login("president");
        var tickets = player.Balance(ItemIds.SignTicket);
        // Makes up Monday, the earliest missed day, as the record read next confirms.
        player.Ask("Sign", "decrRedeem");
        var week = player.Ask<SignDay>("Sign", "getSignInRecord");
        Assert.Equal((SignDay.Signed, SignDay.Unsigned), (week.Monday, week.Tuesday));
        // 0 is no day, 1 was just made up, 3 is today, a Wednesday, and 4 has not come yet.
        foreach (var (week_day, refusal) in new[] { (0, "只能补签本周漏掉的日子"), (1, "这一天已经签到过了"), (3, "只能补签本周漏掉的日子"), (4, "只能补签本周漏掉的日子") })
        {
            Assert.Equal(refusal, player.Refused("Sign", "redeemSignIn", new { week_day, key = player.WatchAd() }));
        }

        // Only the one successful request cost a ticket; the four refused ones were free.
        Assert.Equal(tickets - 1, player.Balance(ItemIds.SignTicket));
        server.Advance(TimeSpan.FromDays(4));
        Assert.Equal(2, player.Ask<List<Item_info>>("Sign", "signIn").Count);
        player.Refused("Sign", "signIn");
    }

    [Fact]
    public void Making_up_a_day_takes_an_ad_unless_the_player_is_vip_or_ad_free()
    {
        var player = server.Login("forgetful");
        player.Give(ItemIds.SignTicket, 2);
        // The second value has no name, so it is read as Item2 below.
        var before = (player.Gold, player.Balance("1007"));
        foreach (var key in new[] { "", "no_adv", "vip", server.Login("bob").WatchAd() })
        {
            Assert.Equal("广告奖励已失效，请重新观看", player.Refused("Sign", "redeemSignIn", new { week_day = 1, key }));
        }

        Assert.Equal("观看广告后才能补签", player.Refused("Sign", "decrRedeem"));
        // None of the five refusals took a ticket or marked a day.
        Assert.Equal((2, SignDay.Unsigned), (player.Balance(ItemIds.SignTicket), Week(player).Monday));

        player.Ask("Sign", "redeemSignIn", new { week_day = 1, key = player.WatchAd() });
        // Monday made up pays what Monday pays: 1000 gold, for one ticket.
        Assert.Equal((1, SignDay.Signed, before.Gold + 1000), (player.Balance(ItemIds.SignTicket), Week(player).Monday, player.Gold));

        // Without an ad, the earliest missed day.
        server.Arrange(world => world.Players.Update(player.Id, stored => stored with { IsAdFree = true }));
        player.Ask("Sign", "decrRedeem");
        // With Monday done, Tuesday is the earliest missed day. It brings two of item 1007 and
        // takes the last ticket.
        Assert.Equal((0, SignDay.Signed, before.Item2 + 2), (player.Balance(ItemIds.SignTicket), Week(player).Tuesday, player.Balance("1007")));
    }

    [Fact]
    public void Each_chest_pays_its_own_reward_once_the_points_are_there()
    {
        var player = server.Login("busy");
        server.Arrange(world =>
        {
            // 99 points fall one short of the last daily chest, while 100 are enough for all five
            // weekly ones, so the list below has exactly one refusal.
            world.Tallies.Add(player.Id, Tally.DayActivity, 99);
            world.Tallies.Add(player.Id, Tally.WeekActivity, 100);
        });
        List<string> paid = [];
        // Goes through the five daily chests first and then the five weekly ones, which fixes the
        // order of the expected list.
        foreach (var (type, index) in new[] { 1, 2 }.SelectMany(type => Enumerable.Range(1, 5).Select(index => (type, index))))
        {
            var before = server.World.Ledger.Holdings(player.Id).ToDictionary(lot => lot.ItemId, lot => lot.Amount);
            if (player.Send(Tasks, "getActiveReward", new { active_type = type, active_index = index }) is { Code: not 0 } refusal)
            {
                paid.Add(refusal.Message);
                continue;
            }

            // Compares with the snapshot taken just before, counting an item the player did not
            // have as zero. Single also makes the test fail if a chest pays two kinds of item or
            // none.
            var gained = server.World.Ledger.Holdings(player.Id)
                .Select(lot => lot with { Amount = lot.Amount - before.GetValueOrDefault(lot.ItemId) })
                .Single(lot => lot.Amount != 0);
            paid.Add($"{gained.ItemId}_{gained.Amount:0}");
        }

        Assert.Equal(
            ["1001_500", "1007_1", "1001_1500", "1008_1", "活跃点不足", "1001_3000", "1009_1", "1002_20", "1008_3", "1002_60"], paid);
    }

    [Fact]
    public void A_deed_finishes_a_task_whose_points_open_a_chest_until_midnight()
    {
        var player = server.Login("newcomer");
        var (task, chest) = (new { task_id = 101, type = 1 }, new { active_type = 1, active_index = 1 });
        player.Refused(Tasks, "getTaskReward", task);
        player.Ask("Sign", "signIn");
        // The sign-in finished the task, so the dot now shows a reward to collect.
        Assert.Equal(1, player.Pushes<RedPiontData>("p_redpoint")[^1].task);
        // The finished task gives no points yet. They come with its reward, so the chest opens
        // only after that has been claimed.
        player.Refused(Tasks, "getActiveReward", chest);

        player.Ask(Tasks, "getTaskReward", task);
        player.Ask(Tasks, "getActiveReward", chest);
        player.Refused(Tasks, "getTaskReward", task);
        player.Refused(Tasks, "getActiveReward", chest);

        server.Advance(TimeSpan.FromDays(1));
        var tab = player.Ask<TaskData>(Tasks, "taskList", new { task_type = 1 });
        // The new day clears the points and the marks for tasks done and rewards received.
        Assert.Equal(0, tab.active.daily_active_point);
        Assert.All(tab.task_list, row => Assert.Equal((0, 0), (row.is_done, row.is_rec)));
    }

    private static SignDay Week(TestPlayer player) => player.Ask<SignDay>("Sign", "getSignInRecord");

    private static startUpgrade_Data CowShed(TestPlayer player) =>
        player.Ask<startUpgrade_Data>(Farm, "checkUpgradeStatus", new { building_type = 2 });

    /// <summary>
    /// Reads the butler's state without changing it: the day's top-ups and the Unix second when the
    /// hire ends, or 0 if he is not hired.
    /// </summary>
    private static (int TopUps, long Until) Butler(TestPlayer player)
    {
        var butler = player.Ask<GJdata>("UserController", "countButlerReward");
        return (butler.rec_times, butler.butler_time);
    }
}
