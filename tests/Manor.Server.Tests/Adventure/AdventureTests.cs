/*
 * Plays the betting game in which robbers raid some of the rooms, and checks the money as closely
 * as the messages. The constructor logs a player in and seats them; a test then places stakes with
 * Bet, lets the server's clock run through a round and compares pushes, records, rankings and gem
 * balances. Stakes sit in the ledger under Rounds.Pot while a round is open, so balances add up
 * only once it has been settled. The results of the raids are not fixed in advance, so the
 * expected sums are worked out from what each round reports.
 */
using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Server.Adventure;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Adventure;

public sealed class AdventureTests : IDisposable
{
    private const string Table = "BattleRound";
    /// <summary>
    /// Running the clock for this long from the start of a round carries it through betting and
    /// settling.
    /// </summary>
    private const int RoundSeconds = AdventureRules.BettingSeconds + AdventureRules.SettlingSeconds;

    private readonly TestServer server = new();
    /// <summary>
    /// Not readonly, because some tests replace it: with an unseated newcomer, or with a new login
    /// after a restart.
    /// </summary>
    private TestPlayer player;

    public AdventureTests()
    {
        player = server.Login("landowner");
        // Takes the seat without which betting is refused, as A_stake_needs_a_seat_and_the_gems
        // shows.
        player.Ask("Match", "siteDown");
    }

    private decimal Pot => server.World.Ledger.Balance(Rounds.Pot, ItemIds.Gem);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Over_many_rounds_the_robbers_raid_distinct_rooms_that_vary_and_survivors_share_what_the_raided_lost()
    {
        List<List<int>> raids = [];
        for (var round = 0; round < 40; round++)
        {
            // Balances are taken before the stake is paid, so the later differences cover the
            // whole round. The remainder walks the player through every room in turn, five times
            // in forty rounds.
            var (mine, everybody, room) = (player.Gems, AllGems(), round % AdventureTerms.Rooms);
            Bet(room, ante: 3);
            server.RunFor(RoundSeconds);

            var result = Assert.Single(player.Pushes<Dmx_Data>("battlep_settling"));
            // The last betting push of the round holds the final total of each room, indexed by
            // room number.
            var totals = player.Pushes<Dmxdata>("battlep_betting")[^1].totalBet!.Select(total => (decimal)total).ToArray();
            var raided = result.killedBlocks!;
            // Duplicates and room numbers out of range drop out of the count on the right, so
            // either would make it fall short of the announced number.
            Assert.Equal(result.killedBlocksCount, raided.Distinct().Count(room => room is >= 0 and < AdventureTerms.Rooms));
            Assert.Equal(raided.Contains(room) ? AdventureTerms.Raided : AdventureTerms.Escaped, result.isWin);

            // A survivor gets the stake back and a share, cut to hundredths, of nine tenths of what the raided rooms held.
            var lost = raided.Sum(raid => totals[raid]);
            // For the player's stake of 100. If the raided rooms held 100 and the others 700, the
            // share is 100 * 0.9 * 100 / 700 = 12.857, cut to 12.85. Rounding up instead would pay
            // out more than the pot holds.
            var share = Math.Truncate(lost * 0.9m * 100 / (totals.Sum() - lost) * 100) / 100;
            // The stake was already deducted when placed, so a raided player is down 100 and a
            // survivor, who has it back, is up by the share alone.
            Assert.Equal(raided.Contains(room) ? -100 : share, player.Gems - mine);
            Assert.Equal((decimal)result.amount, player.Gems - mine);
            Assert.Equal(0, Pot);

            // The crumbs of the shares stay with the house.
            Assert.InRange(everybody - AllGems() - lost * AdventureRules.Cut, 0, 0.25m);
            raids.Add(raided);
        }

        Assert.Equal(Enumerable.Range(0, AdventureTerms.Rooms), raids.SelectMany(rooms => rooms).Distinct().Order());
        Assert.Equal([1, 2, 3], raids.Select(rooms => rooms.Count).Distinct().Order());
        // Rooms are sorted before joining, so the same set drawn in another order counts once. At
        // least 20 different sets in 40 rounds are demanded, which a short repeating pattern would
        // fail.
        Assert.InRange(raids.Select(rooms => string.Join(' ', rooms.Order())).Distinct().Count(), 20, 40);
    }

    [Fact]
    public void The_stake_moves_with_the_player_and_no_push_tells_the_raid_early()
    {
        Bet(room: 1, ante: 2);
        player.Ask(Table, "changeRoom", new { lastRoom = 1, roomNum = 6 });
        // One entry per room, 0 to 7. The stake of 10 for ante 2 has left entry 1 and stands whole
        // in entry 6.
        Assert.Equal([0, 0, 0, 0, 0, 0, 10, 0], player.Pushes<Dmxdata>("battlep_betting")[^1].userBet!);

        server.RunFor(RoundSeconds);

        // Both pushes have the same type as the settling one, with its killedBlocks field, so the
        // list must be empty while players could still act on it.
        Assert.Empty(Assert.Single(player.Pushes<Dmx_Data>("battlep_joinRoom")).killedBlocks!);
        Assert.Empty(Assert.Single(player.Pushes<Dmx_Data>("battlep_tipReady")).killedBlocks!);
        Assert.Equal(6, player.Ask<DmxjiluDate>(Table, "getRecord").my_last20![0]!.room_num);
    }

    /// <summary>
    /// Rooms 8 and -1 lie just outside the valid range, null leaves the room out, and ante 0 is no
    /// tier. The last row is valid in itself but arrives in the very second in which betting has
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(null, 1, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, AdventureRules.BettingSeconds)]
    public void A_stake_on_no_room_of_no_tier_or_too_late_is_refused(int? roomNum, int ante, int secondsIn)
    {
        var gems = player.Gems;
        server.RunFor(secondsIn);

        player.Refused(Table, "betting", new { roomNum, ante });

        Assert.Equal(gems, player.Gems);
    }

    [Fact]
    public void A_stake_needs_a_seat_and_the_gems()
    {
        player = server.Login("newcomer");
        player.Refused(Table, "betting", new { roomNum = 0, ante = 1 });

        player.Ask("Match", "siteDown");
        // Ante 3 costs 100 gems, all that a newcomer starts with, so the identical stake that
        // follows is refused for lack of gems.
        Bet(room: 0, ante: 3);
        player.Refused(Table, "betting", new { roomNum = 0, ante = 3 });
    }

    [Fact]
    public void A_round_cut_short_by_leaving_and_a_restart_is_settled_once()
    {
        var before = player.Gems;
        Bet(room: 2, ante: 3);
        player.Ask(Table, "standUp");

        // The server stops with the stake still in the pot. It gets two seconds to pick the round
        // up, then is restarted again and run for a whole round, so a settlement that could be
        // repeated would show as a wrong balance.
        server.Restart(downtime: TimeSpan.FromHours(1));
        server.RunFor(2);
        server.Restart();
        server.RunFor(RoundSeconds);

        player = server.Login("landowner");
        var bet = player.Ask<DmxjiluDate>(Table, "getRecord").my_last20![0]!;
        // win_amount is the net gain of a survivor. The balance must have moved by exactly the
        // recorded result, which a second payout or a lost refund would upset.
        Assert.Equal(bet.is_win == AdventureTerms.Raided ? -100 : (decimal)bet.win_amount, player.Gems - before);
        Assert.Equal(0, Pot);
    }

    [Fact]
    public void The_days_top_bettor_heads_todays_ranking_and_then_yesterdays()
    {
        // Twenty stakes of 100 give the 2000 that daily_play reports below, enough to lead the
        // other bettors.
        for (var stake = 0; stake < 20; stake++)
        {
            Bet(room: 0, ante: 3);
        }

        player.Ask(Table, "standUp");
        server.RunFor(RoundSeconds);
        Assert.Equal(player.Uuid, Ranking(type: 1)[0].uuid);

        // Passing midnight moves the finished day from type 1 to type 2 and leaves today's list
        // empty until somebody bets.
        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal((player.Uuid, 2000), (Ranking(type: 2)[0].uuid, Ranking(type: 2)[0].daily_play));
        Assert.Empty(Ranking(type: 1));
    }

    [Fact]
    public void The_days_top_bettors_are_sent_by_letter_the_rewards_that_the_ranking_announced()
    {
        List<Letter> letters = [];
        // Subscribes before the day ends, since the event reports only letters sent from now on.
        server.World.Post.Sent += letters.Add;
        for (var stake = 0; stake < 20; stake++)
        {
            Bet(room: 0, ante: 3);
        }

        player.Ask(Table, "standUp");
        server.RunFor(RoundSeconds);

        // Half the day's cut, shared among the first ten by what each staked.
        var today = Ranking(type: 1);
        var cut = server.World.Db.One<decimal>($"SELECT sum(cut) FROM adventure_rounds WHERE day = {server.World.Calendar.Today}");
        // With a day's cut of 400 and 10000 staked by the first ten, a bettor of 2000 would get
        // 200 * 2000 / 10000 = 40. The result is cut to hundredths, like the shares of a round.
        var reward = Math.Truncate(cut / 2 * 2000 / today.Take(10).Sum(place => (decimal)place.daily_play) * 100) / 100;
        // Guards the comparisons below, which would also hold if ranking and letter both said
        // zero.
        Assert.True(reward > 0);
        Assert.Equal((player.Uuid, (float)reward), (today[0].uuid, today[0].except_income));

        server.Advance(TimeSpan.FromDays(1));
        var letter = Assert.Single(letters, letter => letter.Title == "大冒险冲榜奖励");
        Assert.Equal((player.Id, ItemIds.Gem, reward), (letter.To, letter.Attachments.Single().ItemId, letter.Attachments.Single().Amount));
        Assert.Equal((float)reward, Ranking(type: 2)[0].except_income);

        var gems = player.Gems;
        var mail = server.World.Db.One<int>($"SELECT id FROM mails WHERE player_id = {player.Id} AND title = {letter.Title}");
        player.Ask("Mail", "recvMail", new { id = mail });
        // The letter only carries the gems; they reach the balance when the mail is received.
        Assert.Equal(gems + reward, player.Gems);
    }

    private void Bet(int room, int ante) => player.Ask(Table, "betting", new { roomNum = room, ante });

    private List<Dmx_pdDate> Ranking(int type) => player.Ask<List<Dmx_pdDate>>(Table, "getTopBettorsByGame", new { type });

    /// <summary>
    /// Leaves out the pot and the house, so it is meaningful only between rounds, when no stake is
    /// held.
    /// </summary>
    private decimal AllGems() => Cast.Neighbours.Append(player.Id).Sum(id => server.World.Ledger.Balance(id, ItemIds.Gem));
}
