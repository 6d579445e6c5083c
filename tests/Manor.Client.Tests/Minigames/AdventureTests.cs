/*
 * Plays the room-picking stake game through a headless client against a test world, and checks
 * stakes, room changes, results, reconnects and refused or lost bets. xUnit builds a new instance
 * for each test case, so each starts with its own world and a logged-in landowner, and Dispose
 * takes that world down again. Tests drive the screen by tapping named nodes, then read the round
 * state from DmxMgr, the messages recorded on game.Wire and the toasts. Balances are compared with
 * a figure read at the start, so no test depends on how many gems the account begins with.
 */
using Manor.Client.Minigames.Adventure;
using Manor.Client.Minigames.Adventure.Roles;
using Manor.Client.Minigames.Adventure.Screens;
using Manor.Client.Screens.Home;
using Manor.Engine.Input;

namespace Manor.Client.Tests.Minigames;

public sealed class AdventureTests : IDisposable
{
    /// <summary>
    /// Serves as the upper limit, in seconds, when waiting for a phase or result, and as the line
    /// between an absence that keeps the stake and one that outlasts the round.
    /// </summary>
    private const float OneRound = 45;

    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public AdventureTests() => game = world.Play("landowner");

    private static DmxMgr Round => DmxMgr.Required;

    /// <summary>
    /// Pairs the round's stake with the text over the player's head, so a comparison fails if
    /// either one lags behind. PlayerRole must exist, so call it only once the table is open.
    /// </summary>
    private (float Stake, string Shown) Bubble() => game.Run(() => (Round.CounttrNum, Round.PlayerRole!.InGoldNunText.Text));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_stakes_by_button_and_key_changes_room_and_is_told_the_true_result()
    {
        var gems = game.Player.bsNum;
        // No room is picked yet, so the stake button only brings the toast that asks the player to
        // choose a room.
        game.Tap("btn_dmx").Tap("btnIn");
        Assert.Equal("请点击房间选择加入", game.Toasts[^1]);

        game.Tap("仓库").Tap("btnIn").Tap("btnSelect").Tap("Tog2").Press(Key.P).Tap("别墅").Frames(3);
        // The button staked 1 and, after Tog2, the P key staked 10, so the stake is 11 and the
        // same 11 has left the balance. Changing rooms carries the stake along at no extra cost.
        Assert.Equal((11, gems - 11), (Round.CounttrNum, game.Player.bsNum));
        Assert.Equal("""{"lastRoom":0,"roomNum":3}""",
            WireJson.Write(game.Wire.Sent.Last(request => request.Ext == "BattleRound_changeRoom").Data));

        game.Until(() => Round.isStopBet, OneRound).Tap("矿场");
        Assert.Equal("当前正在结算,无法选择房间!", game.Toasts[^1]);

        var result = game.Texts(game.Panel<PanelDmxJS>(OneRound));
        // The raided rooms differ from round to round, so the test asks the round which ending
        // applies and checks the matching text and balance.
        var wasRaided = Round.ListKilledRoom.Contains(3);
        Assert.Contains(wasRaided ? "损失:11" : "成功躲避,本轮获得奖励!", result);
        // A raid costs exactly the 11 staked. An escape returns at least the stake, and the share
        // of the reward on top is not fixed, hence only a lower bound.
        Assert.True(wasRaided ? game.Player.bsNum == gems - 11 : game.Player.bsNum >= gems);
        Assert.Superset(new HashSet<string> { "Audio/adventure-music", "Audio/countdown", "Audio/attack" }, game.Sounds.ToHashSet());

        game.Until(() => !Round.isStopBet, OneRound);
        // When betting opens again the stake is back to 0 and the room to -1, which means none
        // chosen. The round then ends with the text for those who did not join.
        Assert.Equal((0, -1), (Round.CounttrNum, Round.SelectRoomNum));
        Assert.Contains("未加入游戏,其他幸存者获得奖励", game.Texts(game.Panel<PanelDmxJS>(OneRound)));
    }

    [Fact]
    public void The_result_stays_its_full_time_before_the_next_round()
    {
        // The first round of this world sends its robbers to the rooms farthest from where they come in.
        using var far = new TestWorld(seed: 2);
        var player = far.Play("landowner").Tap("btn_dmx");
        var result = player.Until(() => player.Shows<PanelDmxJS>(), OneRound).Shown<PanelDmxJS>()[0];
        // Time is read from the world's clock on both sides of the wait, so the five seconds are
        // measured in the same time that the game runs on.
        var shownAt = far.Clock.GetUtcNow();

        player.Until(() => !result.IsShown);
        Assert.Equal(5, (far.Clock.GetUtcNow() - shownAt).TotalSeconds, tolerance: 0.1);
        Assert.True(player.Run(() => Round.isCreateBoss));
    }

    [Fact]
    public void A_null_stake_leaves_the_stake_and_a_missing_one_clears_it()
    {
        // Away from the table, nothing but these pushes speaks of the stake.
        game.Tap("btn_dmx").Tap("btn_ESC").Wait(1);
        (string Push, string Data, float Stake)[] steps =
        [
            ("battlep_betting", """{"userBet":[0,0,3,0,0,0,0,0]}""", 3),
            ("battlep_betting", """{"userBet":null,"totalBet":null}""", 3),
            ("battlep_betting", "{}", 0),
            ("battlep_joinRoom", """{"period_index":"7","curStep":0,"userBet":[0,2,0,0,0,0,0,0]}""", 2),
            ("battlep_joinRoom", """{"period_index":"7","curStep":0,"userBet":null}""", 2),
            ("battlep_joinRoom", """{"period_index":"7","curStep":0}""", 0),
        ];

        // The steps build on each other and must keep their order: 3 is set, null keeps it, a
        // missing userBet clears it to 0, then joinRoom does the same with 2, 2 and 0.
        foreach (var (push, data, stake) in steps)
        {
            // With two dollar signs only double braces are filled in, so the single braces stay as
            // JSON.
            game.Wire.PushText($$"""{"code":0,"message":"","ext":"{{push}}","data":{{data}}}""");
            // Push and data stand on both sides only so that a failure names the step it came
            // from.
            Assert.Equal((push, data, stake), (push, data, game.Frames(2).Run(() => Round.CounttrNum)));
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(32)]
    [InlineData(60)]
    public void A_player_who_leaves_and_comes_back_in_any_phase_plays_on(float secondsAway)
    {
        game.Tap("Tog1").Tap("btn_1").Tap("豪宅").Tap("btnIn").Tap("btn_ESC").Panel<PanelGameEntrance>();
        game.Wait(secondsAway);
        Assert.False(game.Shows<PanelDmxJS>());

        game.Tap("Tog3").Tap("btn_dmx").Frames(3);
        // Absences of 5 and 32 seconds end within the 45 of OneRound and find the stake of 1 still
        // there. After 60 seconds that round is over and the stake is 0.
        Assert.Equal(secondsAway < OneRound ? 1 : 0, Round.CounttrNum);

        // Lets the round on show finish, then stakes in the next one, so the 1 checked below is a
        // new stake and not the old one left standing.
        game.Panel<PanelDmxJS>(OneRound);
        game.Until(() => !Round.isStopBet, OneRound).Tap("平房").Tap("btnIn").Frames(3);
        Assert.Equal(1, Round.CounttrNum);
        Assert.Empty(CreateRoleMgr.Required.ListBoss);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stake_made_in_an_outage_goes_after_it_only_into_its_own_round(bool bettingCloses)
    {
        // More than ten seconds of betting must remain, or the round could close by itself during
        // the outage and blur the two cases.
        game.Tap("btn_dmx").Tap("豪宅").Until(() => Round is { isStopBet: false, remain_time: > 10 }, OneRound);
        var (gems, stakes) = (game.Player.bsNum, game.Wire.CountOf("BattleRound_betting"));
        world.StopServer();
        game.Frames(2).Tap("btnIn");
        // The gem is taken off at once, while the server is still down, so the client must give it
        // back later if the stake cannot go out.
        Assert.Equal(gems - 1, game.Player.bsNum);

        if (bettingCloses)
        {
            game.Until(() => Round.isStopBet, OneRound);
        }

        world.StartServer();
        game.Wait(2);

        // With betting still open, the held stake is sent exactly once after the server returns.
        // If betting closed meanwhile, nothing is sent, the player is told it came too late and
        // the gem comes back.
        Assert.Equal(bettingCloses ? 0 : 1, game.Wire.CountOf("BattleRound_betting") - stakes);
        Assert.Equal(bettingCloses, game.Toasts.Contains(DmxMgr.StakeTooLate));
        Assert.Equal(bettingCloses ? gems : gems - 1, game.Player.bsNum);
    }

    /// <summary>
    /// The first two values are refusal texts that the server answers with, and they take the
    /// default branch. The last two choose how the second stake gets lost instead.
    /// </summary>
    [Theory]
    [InlineData("宝石数量不足")]
    [InlineData("等待结算完成,请稍后")]
    [InlineData("lost with its line")]
    [InlineData("dropped unsent")]
    public void A_stake_that_was_not_made_comes_off_the_bubble_while_one_that_was_stays(string fate)
    {
        game.Tap("btn_dmx").Tap("豪宅").Until(() => Round is { isStopBet: false, remain_time: > 10 }, OneRound);
        // Tog2 makes the first stake 10, and this one succeeds. The stake of 1 that follows would
        // make 11, so a bubble back at 10 shows that only the failed part was removed.
        game.Tap("btnSelect").Tap("Tog2").Tap("btnIn").Wait(0.5f);
        Assert.Equal((10, "10"), Bubble());

        // Until the server speaks of the stake again, only the answer to each stake can tell the bubble what became of it.
        foreach (var word in new[] { "battlep_betting", "battlep_joinRoom", "battlep_tipReady", "battlep_settling" })
        {
            game.Wire.Delay(word);
        }

        game.Tap("btnSelect").Tap("Tog1");
        switch (fate)
        {
            case "lost with its line":
                // Holding back the answer keeps the stake in flight, so the bubble reads 11 when
                // the line goes down.
                game.Wire.Delay("BattleRound_betting");
                game.Tap("btnIn");
                Assert.Equal((11, "11"), Bubble());
                world.StopServer();
                break;
            case "dropped unsent":
                world.StopServer();
                // Staked while offline and kept waiting until betting closes, so on reconnecting
                // the client drops it and shows the toast instead of sending it.
                game.Frames(2).Tap("btnIn").Until(() => Round.isStopBet, OneRound);
                world.StartServer();
                game.Until(() => game.Toasts.Contains(DmxMgr.StakeTooLate));
                break;
            default:
                game.Wire.RefuseNext("BattleRound_betting", fate);
                game.Tap("btnIn");
                Assert.Contains(fate, game.Toasts);
                break;
        }

        game.Frames(3);
        Assert.Equal((10, "10"), Bubble());
        // In these two cases a second betting answer does not arrive, so the wait below for two
        // answers would not end.
        if (fate is "lost with its line" or "dropped unsent")
        {
            return;
        }

        // The server's own word agrees.
        game.Wire.Release();
        game.Until(() => game.Wire.Answered.Count(answer => answer.Ext == "BattleRound_betting") == 2).Wait(1.5f);
        Assert.Equal((10, "10"), Bubble());
    }

    [Fact]
    public void A_dropped_connection_gives_the_seat_and_the_stake_back()
    {
        game.Tap("btn_dmx").Tap("豪宅").Tap("btnIn").Frames(3);

        world.Network.DropAll();
        // The room is not tapped again after the drop. The second stake can reach 2 only if the
        // client has regained both room 2 and its first stake of 1.
        game.Wait(1.5f).Tap("btnIn").Frames(3);

        Assert.Equal((2, 2), (Round.SelectRoomNum, Round.CounttrNum));
    }
}
