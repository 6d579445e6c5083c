/*
 * Checks the client's shared services one by one: events, coroutines, JSON, resources, the node
 * pool, timers, queues and number and time formatting. The constructor launches the game without
 * logging in, and the one test that needs a player logs in itself. Services are reached through
 * their singletons, which need the launched game, and callbacks report into one list whose
 * contents and order are then asserted. Time moves only when a test steps frames or waits.
 */
using Manor.Engine.Resources;
using System.Runtime.CompilerServices;
using Manor.Client.World;
namespace Manor.Client.Tests.Framework;

public sealed class FrameworkTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;
    /// <summary>
    /// Callbacks add to this list in the order they run, so comparing it whole checks order, count
    /// and absence at once.
    /// </summary>
    private readonly List<string> heard = [];

    public FrameworkTests() => game = world.Launch();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Events_are_told_apart_by_their_argument_types()
    {
        var events = EventCenter.GetInstance;
        // The delegate is kept in a variable because removal needs the same one that was added; a
        // second, identical lambda would not match.
        Action<float> leaver = value => heard.Add($"leaver {value}");
        events.AddEventListener("Feed", leaver);
        events.AddEventListener<float>("Feed", value => heard.Add($"stayer {value}"));

        // Removing by name alone leaves the float listeners in place, as the next trigger shows.
        events.RemoveEvent("Feed");
        events.EventTrigger("Feed", 1f);
        events.RemoveEventListener("Feed", leaver);
        events.EventTrigger("Feed", 2f);
        // An int is not widened to float: it looks for an event of its own type, finds none and
        // logs the key it searched for.
        events.EventTrigger("Feed", 3);

        Assert.Equal(["leaver 1", "stayer 1", "stayer 2"], heard);
        Assert.StartsWith("String_Feed_Int32ERR事件不存在>>>>>>", game.Log.Lines[^1]);
    }

    [Fact]
    public void Lists_of_different_things_under_one_name_are_two_events()
    {
        var events = EventCenter.GetInstance;
        // The element type is part of the event's identity, so List<int> and List<string> do not
        // meet although both are lists.
        events.AddEventListener<List<int>>("Winners", list => heard.Add($"numbers {list.Count}"));
        events.AddEventListener<List<string>>("Winners", list => heard.Add($"names {list.Count}"));

        events.EventTrigger("Winners", new List<string> { "甲", "乙" });
        events.EventTrigger("Winners", new List<int> { 7 });

        Assert.Equal(["names 2", "numbers 1"], heard);
    }

    [Fact]
    public void A_routine_is_started_by_name_only_once_it_is_defined()
    {
        var host = MonoMgr.GetInstance;
        Assert.Null(host.StartCoroutine("Harvest"));
        Assert.Contains("Harvest", game.Log.Lines[^1]);

        host.DefineCoroutine("Harvest", crop => Steps(crop));
        Assert.NotNull(host.StartCoroutine("Harvest", "小麦"));
        // No frame has been stepped yet, so the routine's first step runs inside StartCoroutine.
        Assert.Equal(["小麦"], heard);

        IEnumerator Steps(object? crop)
        {
            heard.Add((string)crop!);
            yield break;
        }
    }

    [Fact]
    public void The_general_form_writes_a_member_that_holds_nothing_as_null_and_reads_it_as_the_default()
    {
        Assert.Equal("""{"c":"Mail","a":"read","data":{"id":null,"page":1}}""",
            JsonMgr.GetInstance.GetJson(new RequestEnvelope("Mail", "read", new { id = (string?)null, page = 1 })));
        Assert.Equal("", JsonMgr.GetInstance.GetDate<MessgeData>("""{"msg":null}""").msg);
    }

    [Fact]
    public void Loading_a_map_lets_go_of_the_assets_that_only_the_last_map_held()
    {
        game.LogIn("landowner");
        const string Table = "Dates/ExcelDate/JsonDate/sign_info";
        // The table is loaded in a separate method that is not inlined, so no local here can keep
        // it reachable while the map loads.
        HoldInATimer(game.Game.Resources, Table);

        LoadManger.Required.LoadMap(LoadManger.HomeMap);

        Assert.False(game.Game.Resources.IsLoaded<TextAsset>(Table));
    }

    [Fact]
    public void The_pool_hands_out_in_order_never_twice_and_never_the_dead()
    {
        var (pool, template) = (PoolMgr.GetInstance, new Template("Row", () => new Node()));
        Node[] made = [pool.GetObj(template)!, pool.GetObj(template)!, pool.GetObj(template)!];
        // The second node is pushed twice on purpose; the pool must still hand it out once.
        foreach (var index in (int[])[0, 1, 1, 2])
        {
            pool.PushObject(made[index]);
        }

        // The first node dies while it lies in the pool, and the frame lets the destruction take
        // effect before the pool is asked again.
        made[0].Destroy();
        game.Frames(1);

        Assert.Same(made[1], pool.GetObj(template));
        Assert.Same(made[2], pool.GetObj(template));
        // Only two usable nodes were left and both are out, so this one must be newly made.
        Assert.DoesNotContain(pool.GetObj(template), made);
        Assert.True(made[1].IsShown);
    }

    [Fact]
    public void A_timer_runs_its_count_a_cool_down_apart_and_may_add_and_remove_timers()
    {
        var timers = TimerManager.GetInstance;
        var start = game.Game.Time.Now;
        List<double> runs = [];
        TimerManager.DoSomething victim = () => heard.Add("victim");
        timers.Add_Timer(1, () =>
        {
            heard.Add("tick");
            runs.Add(game.Game.Time.Now - start);
            // The victim has the same cool-down and was added later, so it falls due in the same
            // pass; removing it here must stop it before its turn. Later ticks remove it again
            // without harm.
            timers.Remove_Timer(victim);
            // Adding during the pass must not upset it, and a cool-down of 100 seconds never ends
            // within the 8 played.
            timers.Add_Timer(100, () => heard.Add("late"), 1, E_Timer.isOne);
        }, 3, E_Timer.isRepeat);
        timers.Add_Timer(1, victim, 1, E_Timer.isOne);

        game.Wait(8);

        // Timers are looked at twice a second, so a run may come up to half a second after it was due, and the next is due a
        // cool-down after that.
        Assert.Equal(["tick", "tick", "tick"], heard);
        // Zipping with a leading 0 yields the gap before each run: runs at 1.5 and 3.0 give 1.5 -
        // 0 and 3.0 - 1.5. The two extra frames allow for frame rounding.
        Assert.All(runs.Zip(runs.Prepend(0)), pair => Assert.InRange(pair.First - pair.Second, 1, 1.5 + 2 * TestWorld.FrameSeconds));
    }

    [Fact]
    public void Queues_run_one_task_at_a_time_until_they_are_closed()
    {
        var queues = QueueMgr.Required;
        foreach (var task in (string[])["A1", "B1", "A2"])
        {
            // The first letter names the queue, so A1 and A2 share queue A and B1 has its own.
            queues.AddQueue(task[..1], () => heard.Add(task));
        }

        game.Wait(0.8f);
        Assert.Equal(["A1"], heard);
        game.Wait(1.2f);
        queues.ClearAll();
        queues.AddQueue("C", () => heard.Add("C1"));
        game.Wait(2);

        // A2 comes before B1 although it was added later, because a queue is emptied before the
        // next one starts. C1 is missing since ClearAll also closes the manager to new tasks.
        Assert.Equal(["A1", "A2", "B1"], heard);
    }

    [Fact]
    public void Network_time_is_the_date_header_on_the_Beijing_clock()
    {
        world.Network.Intercept = _ => new HttpResponseMessage { Headers = { Date = DateTimeOffset.UnixEpoch } };
        // 28800 is eight hours in seconds: the epoch as read on a clock at UTC+8.
        Assert.Equal(28800, TimerManager.GetInstance.GetBeijingTime获得联网时间());

        world.Network.Intercept = _ => throw new HttpRequestException();
        // When the request fails, the result is the local clock's plain Unix time, without the
        // eight hours.
        Assert.Equal(world.Clock.GetUtcNow().ToUnixTimeSeconds(), TimerManager.GetInstance.GetBeijingTime获得联网时间());
    }

    [Theory]
    [InlineData(1234567.9f, "1234568")]
    [InlineData(0.3f, "0.3")]
    [InlineData(12345678f, "12345680")]
    [InlineData(0.0000001f, "0.0000001")]
    [InlineData(-2.5f, "-2.5")]
    public void Numbers_keep_seven_significant_digits_and_no_exponent(float number, string text)
    {
        Assert.Equal(text, number.Plain());
        // Widening 0.3f gives about 0.3000000119, so the double form must also cut to seven digits
        // to print 0.3.
        Assert.Equal(text, ((double)number).Plain());
    }

    /// <summary>
    /// The unit is chosen before rounding: 9999.999 stays below 万 and prints 10000, while 99999 /
    /// 10000 = 9.9999 rounds to 10万. Halves round away from zero, so 12.5 gives 13. Negative
    /// amounts get no unit, and amounts past the largest one return a message.
    /// </summary>
    [Theory]
    [InlineData(9999, 0, "9999")]
    [InlineData(123456, 2, "12.35万")]
    [InlineData(99999, 0, "10万")]
    [InlineData(12.5, 0, "13")]
    [InlineData(9999.999, 2, "10000")]
    [InlineData(-123456, 0, "-123456")]
    [InlineData(2.5e8, 1, "2.5亿")]
    [InlineData(1.5e12, 2, "1.5B")]
    [InlineData(1e16, 0, "1T")]
    [InlineData(2e20, 0, "超出单位表中的最大单位2E+20")]
    [InlineData(float.PositiveInfinity, 2, "超出单位表中的最大单位Infinity")]
    public void Amounts_climb_the_ladder_of_units(float amount, int digits, string text) =>
        Assert.Equal(text, NumHelper.GetInstance.GetSzNum(amount, digits));

    [Fact]
    public void Times_are_counted_from_the_clock_and_shown_in_China_time()
    {
        var numbers = NumHelper.GetInstance;
        var now = numbers.GetCurrentUnixTime();

        // 90061 seconds are 25 hours, 1 minute and 1 second: hours run past 24 and parts are not
        // padded. A moment already past gives the padded zeros instead.
        Assert.Equal(["25:1:1", "0:0:0", "00:00:00", "00:00:00"],
            new[] { now + 90061, now, now - 1, 0 }.Select(numbers.GetOffsetTimeToHHMMSS));
        // The seconds left are held between 0 and 36000, ten hours, so 50000 is cut down and a
        // past moment gives 0.
        Assert.Equal([36000, 0], new[] { now + 50000, now - 5 }.Select(numbers.GetSecondForUnixTime));
        // -200000 / 86400 is about -2.3, cut towards zero to -2; the overload taking text gives 0
        // for the same past moment.
        Assert.Equal((-2, 0), (numbers.GetDayForUnixTime(now - 200000), numbers.GetDayForUnixTime((now - 200000).Plain())));
        Assert.Equal("1970-01-01 08:00:00", numbers.GetforUnixTime_nyr_sfm(0));
        Assert.Equal("22:0:0", numbers.GetTimeUntilMidnight());
    }

    // The timer is all that holds the table, so clearing the timers should let it go.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldInATimer(ResourceStore store, string path)
    {
        var table = store.Find<TextAsset>(path)!;
        // The lambda captures the table, which makes the timer its holder; the 1000 second
        // cool-down keeps it from running during the test.
        TimerManager.GetInstance.Add_Timer(1000, () => Log.Info(table.Text), 1, E_Timer.isOne);
    }
}
