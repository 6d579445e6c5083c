using Manor.Tour;
using Manor.Tour.Bench;
using Manor.Tour.Soak;

const string Usage = """
    usage: Manor.Tour shots DIR [--width PIXELS] [LEG...]   one PNG for each stop, of every leg or of those named
           Manor.Tour compare BEFORE AFTER [TOLERANCE]      the shots that differ by more than TOLERANCE levels (8)
           Manor.Tour bench [window|server|screens] [--long] the speed figures beside their targets: all, the window's, the
                                                            server's, or those of drawing alone; --long plays ten minutes
           Manor.Tour bench window [--long] --game DIR      the window's figures of another build, published to DIR
           Manor.Tour soak [SEED]                           random input, damaged frames, kills and dropped connections
           Manor.Tour deaf [WINDOWS] [--api URL [--pid PID]] windows that ask and never read (5), against a server of its
                                                            own or a running one: its memory and another player's answers
           Manor.Tour flood [SECONDS]                       the window's memory and frames while a server floods it (20 s)
           Manor.Tour flood serve PORT [SECONDS]            only the flooding server, on loopback, for a game run by hand
           Manor.Tour hostile-heads DIR [MINUTES]           a local server in DIR whose friends' heads claim millions of
                                                            pixels, for the window's --server and --api; for 10 minutes
    """;

try
{
    switch (args)
    {
        case ["shots", var folder, "--width", var text, .. var legs] when int.TryParse(text, out var width) && width > 0:
            Shots.Take(folder, width, legs);
            return 0;
        case ["shots", var folder, .. var legs]:
            Shots.Take(folder, Shots.UsualWidth, legs);
            return 0;
        case ["compare", var before, var after]:
            return Compare.Folders(before, after, Compare.UsualTolerance) == 0 ? 0 : 1;
        case ["compare", var before, var after, var text] when int.TryParse(text, out var tolerance) && tolerance >= 0:
            return Compare.Folders(before, after, tolerance) == 0 ? 0 : 1;
        case ["bench", "screens"]:
            Benchmark.Screens();
            return 0;
        case ["bench", "server"]:
            await Benchmark.Server();
            Benchmark.ReportLoad();
            return 0;
        case ["bench", "window", .. var options] when options is [] or ["--long"]:
            Benchmark.Window(playLong: options is ["--long"]);
            Benchmark.ReportLoad();
            return 0;
        case ["bench", "window", .. var options, "--game", var folder] when options is [] or ["--long"]:
            Benchmark.Window(playLong: options is ["--long"], folder);
            Benchmark.ReportLoad();
            return 0;
        case ["bench", .. var options] when options is [] or ["--long"]:
            Benchmark.Window(playLong: options is ["--long"]);
            await Benchmark.Server();
            Benchmark.ReportLoad();
            return 0;
        case ["soak"]:
            Soak(Random.Shared.Next());
            return 0;
        case ["soak", var text] when int.TryParse(text, out var seed):
            Soak(seed);
            return 0;
        case ["deaf", .. var options] when DeafOptions(options) is var (windows, api, pid):
            if (api is null)
            {
                await DeafWindows.RunAlone(windows, DeafWindows.UsualRequests);
            }
            else
            {
                using var server = pid is { } id ? System.Diagnostics.Process.GetProcessById(id) : null;
                await DeafWindows.Run(api, server, windows, DeafWindows.UsualRequests);
            }

            return 0;
        case ["flood", .. var rest] when FloodSeconds(rest) is { } lasting:
            Flood.Run(lasting);
            return 0;
        case ["flood", "serve", var text, .. var rest] when int.TryParse(text, out var port) && port is > 0 and < 65536
            && FloodSeconds(rest) is { } lasting:
            Flood.Serve(port, lasting);
            return 0;
        case ["hostile-heads", var folder]:
            await HostileHeads.Serve(folder, TimeSpan.FromMinutes(10));
            return 0;
        case ["hostile-heads", var folder, var text] when int.TryParse(text, out var minutes) && minutes > 0:
            await HostileHeads.Serve(folder, TimeSpan.FromMinutes(minutes));
            return 0;
        case [KillTrial.VictimCommand, var folder]:
            KillTrial.BeTheVictim(folder);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (PlayException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// The deaf windows' count, the running server's address and its process; null when the options are not these.
static (int Windows, Uri? Api, int? Pid)? DeafOptions(string[] options) => options switch
{
    [] => (DeafWindows.UsualWindows, null, null),
    [var count] when int.TryParse(count, out var windows) && windows > 0 => (windows, null, null),
    [.. var rest, "--api", var address] when DeafOptions(rest) is (var windows, null, null) && Uri.TryCreate(address, UriKind.Absolute, out var api)
        => (windows, api, null),
    [.. var rest, "--api", var address, "--pid", var text] when DeafOptions([.. rest, "--api", address]) is (var windows, { } api, null)
        && int.TryParse(text, out var pid) => (windows, api, pid),
    _ => null,
};

static void Soak(int seed)
{
    Console.WriteLine($"seed {seed}");
    Console.WriteLine("random input: " + MonkeyTrial.Run(seed, inputs: 100_000));
    Console.WriteLine("to the client: " + DamageTrial.ToClient(seed, frames: 10_000));
    Console.WriteLine("to the server: " + DamageTrial.ToServer(seed, frames: 10_000));
    Console.WriteLine("kills: " + KillTrial.Run(seed, kills: 50));
    Console.WriteLine("drops: " + DropTrial.Run(seed, drops: 50));
}

// Twenty seconds unless told, and never more than ten minutes.
static TimeSpan? FloodSeconds(string[] rest) => rest switch
{
    [] => TimeSpan.FromSeconds(20),
    [var text] when int.TryParse(text, out var seconds) && seconds is > 0 and <= 600 => TimeSpan.FromSeconds(seconds),
    _ => null,
};
