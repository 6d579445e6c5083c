/*
 * Checks that both lottery pools keep to the odds printed in their help texts. StatedPercents
 * reads those odds from the text files, and the tests compare them with the pool's own table, with
 * draws made through the Store request and with direct calls to DrawItem. A last test checks that
 * a refused draw leaves the gems alone.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Manor.Protocol.Tables;
using Manor.Server.Lottery;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Lottery;

public sealed class LotteryTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(1, "商店-抽奖-农场建设", 4)]
    [InlineData(2, "商店-抽奖-食材收集", 3)]
    public void A_pool_draws_by_the_odds_in_its_help_text(int lottery_type, string help, int itemType)
    {
        // Percentages are read in the order of the text, index 0 being level 1, so any other
        // percentage added to the text would break the comparison.
        var stated = StatedPercents(help);
        var player = server.Login("landowner");
        var gems = player.Gems;

        // A hundred requests of 100 draws make 10,000 items at one gem each. A level with 2,000 of
        // them comes to 20 percent, and may differ from the stated odds by 1.5 points.
        var won = Enumerable.Range(0, 100)
            .SelectMany(_ => player.Ask<List<Item_info>>("Store", "lottery", new { lottery_type, lottery_num = 100 })).ToList();

        Assert.Equal(stated, (lottery_type == 1 ? Pool.Building : Pool.Food).PercentByLevel);
        Assert.Equal((10_000f, gems - 10_000), (won.Sum(item => item.item_num), player.Gems));
        Assert.All(won, item => Assert.Equal(itemType, item.item_type));

        // An id's third digit is its level less one.
        Assert.All(stated, (percent, level) =>
            Assert.Equal(percent, won.Where(item => item.item_id[2] - '0' == level).Sum(item => item.item_num) / 100, 1.5));
    }

    [Theory]
    [InlineData(1, "商店-抽奖-农场建设", 4, 3)]
    [InlineData(2, "商店-抽奖-食材收集", 3, 6)]
    public void Every_kind_at_every_level_comes_up_as_often_as_the_others(int lottery_type, string help, int itemType, int kinds)
    {
        const int Draws = 300_000;
        var stated = StatedPercents(help);
        // A fixed seed gives the same draws on every run, so the narrow limits below do not fail
        // at random.
        var random = new Random(lottery_type);
        var pool = lottery_type == 1 ? Pool.Building : Pool.Food;

        var won = Enumerable.Range(0, Draws).CountBy(_ => pool.DrawItem(random)).ToDictionary();

        // Each level's odds are shared evenly by its kinds, and every kind is a real item of the pool's type.
        Assert.Equal(stated.Length * kinds, won.Count);
        Assert.All(won, item =>
        {
            var level = item.Key[2] - '0';
            // With 30 percent shared by 3 kinds, chance is 0.1: 30,000 hits are expected, and 4.5
            // standard deviations allow about 739 either way.
            var chance = stated[level] / 100 / kinds;
            var spread = 4.5 * Math.Sqrt(Draws * chance * (1 - chance));
            Assert.Equal(itemType, Catalogue.Item(item.Key).item_type);
            Assert.InRange(item.Value, Draws * chance - spread, Draws * chance + spread);
        });
    }

    [Theory]
    [InlineData(3, 10, "没有这个奖池")]
    [InlineData(1, 7, "每次只能抽10次或100次")]
    [InlineData(2, -10, "每次只能抽10次或100次")]
    public void An_unknown_pool_or_size_costs_nothing(int lottery_type, int lottery_num, string message)
    {
        var player = server.Login("drawer");
        var gems = player.Gems;

        Assert.Equal(message, player.Refused("Store", "lottery", new { lottery_type, lottery_num }));
        Assert.Equal(gems, player.Gems);
    }

    /// <summary>The odds of each level, from level 1, as the pool's help text states them.</summary>
    private static double[] StatedPercents(string help) =>
        [.. Regex.Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{help}.txt")), @"([\d.]+)%")
            .Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))];
}
