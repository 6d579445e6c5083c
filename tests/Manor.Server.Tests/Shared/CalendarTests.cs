/*
 * Walks the clock from Wednesday noon over midnight to the next Monday, adding one to a daily, a
 * weekly and a lasting tally at each stop.
 */
using Manor.Server.Shared;

namespace Manor.Server.Tests.Shared;

public class CalendarTests
{
    [Fact]
    public void Days_and_weeks_turn_at_midnight_in_China_and_take_their_tallies_with_them()
    {
        using var server = new TestServer();
        var (calendar, tallies) = (server.World.Calendar, server.World.Tallies);
        Tally[] counters = [new("test", Period.Day), new("test", Period.Week), new("test", Period.Ever)];
        decimal[] CountOneMore() => [.. counters.Select(tally => tallies.Add(Cast.Newcomer, tally))];

        CountOneMore();
        // This stops at 23:59:59, so the daily count still goes on.
        server.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1));
        Assert.Equal([2, 2, 2], CountOneMore());

        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((4, calendar.Now), (calendar.Weekday, calendar.StartOfToday));
        Assert.Equal([1, 3, 3], CountOneMore());

        // Sunday is day 7 and still belongs to the old week, so only the daily count starts again.
        server.Advance(TimeSpan.FromDays(3));
        Assert.Equal(7, calendar.Weekday);
        Assert.Equal([1, 4, 4], CountOneMore());

        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal((1, calendar.Now), (calendar.Weekday, calendar.StartOfWeek));
        Assert.Equal([1, 1, 5], CountOneMore());
    }
}
