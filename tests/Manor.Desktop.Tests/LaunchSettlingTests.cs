namespace Manor.Desktop.Tests;

public sealed class LaunchSettlingTests
{
    private const float Frame = 1 / 30f;

    // Frames of a scripted launch: where the game is, how long it stays there, and whether a clock ticks on screen once a second
    // or a finger keeps it at the full rate. Each case lists the seconds (since the start) at which the pages were handed back.
    [Theory]
    [InlineData("home 20", "3")]
    [InlineData("home-ticking 20", "3")]
    [InlineData("busy 1, list 5, busy 1, home 10", "4,10")]
    [InlineData("list 5, busy 1, home 10, busy 1, market 10, busy 1, home 10", "3,9")]
    [InlineData("list 2, busy 1, list 2, busy 1, home 2", "")]
    [InlineData("list 30", "3")]
    public void The_launch_settles_once_and_once_more_at_home_if_it_first_settled_elsewhere(string script, string expected)
    {
        var place = "";
        var settling = new LaunchSettling(() => place.StartsWith("home", StringComparison.Ordinal));
        var handedBack = new List<int>();
        var time = 0f;
        foreach (var step in script.Split(", "))
        {
            var (what, seconds) = (step.Split(' ')[0], float.Parse(step.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
            place = what;
            for (var end = time + seconds; time < end - (Frame / 2); time += Frame)
            {
                var ticks = what.EndsWith("-ticking", StringComparison.Ordinal) && time % 1 < Frame;
                if (settling.Step(Frame, isCalm: what != "busy" && !ticks))
                {
                    handedBack.Add((int)MathF.Round(time));
                }
            }
        }

        Assert.Equal(expected, string.Join(',', handedBack));
    }
}
