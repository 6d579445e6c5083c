/*
 * Covers small platform helpers: opening web addresses, tracking the server's clock, noting a quit
 * request and fetching data assets. Each test calls the helper's shared instance inside the
 * running game and checks its effect on the fake device, the game or the returned value.
 */
using System.Globalization;
using Manor.Client.Platform;

namespace Manor.Client.Tests.Toolbox;

public sealed class UtilityTests : Workbench
{
    [Theory]
    [InlineData("https://example.com/group", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void Only_a_web_address_reaches_the_browser(string address, bool opens)
    {
        OpenBrowserUrlMgr.GetInstance.AddUrlOpenBrowser(address);

        Assert.Equal(opens, ((FakeDevice)Game.Game.Host.Device).OpenedUrls.Count > 0);
    }

    // The device keeps UTC, and it is two in the morning there; no time passes while the test runs.
    [Theory]
    [InlineData("2026-06-17T10:00:30+08:00", "2026-06-17T10:00:30+08:00")]
    [InlineData("2026-06-17 10:00:30", "2026-06-17T10:00:30+08:00")]
    [InlineData("2026-06-16T21:00:00-05:00", "2026-06-16T21:00:00-05:00")]
    [InlineData("1781661630", "2026-06-17T10:00:30+08:00")]
    [InlineData("soon", "2026-06-17T10:00:00+08:00")]
    public void The_servers_clock_and_zone_are_read_from_the_time_of_its_answers(string time, string then)
    {
        var clock = Game.Run(() => ServerClock.GetInstance);
        // This first answer sets the time and the +08:00 zone. A later time without a zone, or a
        // Unix time in seconds, is shown in that zone, and unreadable text leaves the clock as it
        // was.
        clock.Hear("2026-06-17T10:00:00+08:00");
        clock.Hear(time);

        var expected = DateTimeOffset.Parse(then, CultureInfo.InvariantCulture);
        // DateTimeOffset equality compares only the instant, so the offset has to be compared
        // separately.
        Assert.Equal((expected, expected.Offset), Game.Run(() => (clock.Now, clock.Now.Offset)));
    }

    [Fact]
    public void A_request_to_quit_is_noted_and_allowed()
    {
        Game.Game.Quit();

        Assert.True(Game.Game.HasQuit && PlayerWantsToQuit.GetInstance.IsWantsToQuitDone);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void A_data_asset_is_the_registered_one_or_else_an_empty_one_that_lasts(bool isRegistered, int speed)
    {
        if (isRegistered)
        {
            // Registration must come before the first use of GetInstance, because the instance
            // handed out then is the one that lasts.
            Game.Game.Resources.Register(TestData.Path + nameof(TestData), new TestData { speed = 7 });
        }

        Assert.Equal(speed, TestData.GetInstance.speed);
        Assert.Same(TestData.GetInstance, TestData.GetInstance);
    }
}
