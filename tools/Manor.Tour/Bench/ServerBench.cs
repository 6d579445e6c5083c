using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>Many players on the real listening server, with commits that wait for the disk.</summary>
internal static class ServerBench
{
    private const int RequestsEach = 40;

    /// <summary>What a busy player does, one request in three of which writes.</summary>
    private static readonly SocketPlayer.Request[] Habits =
    [
        new(new("UserController", "getUserMoney")),
        new(new("Game", "inventory")),
        new(new("UserController", "transGem", new { to_uuid = "100001", gem_num = 1 })),
        new(new("TaskController", "taskList", new { task_type = 1 })),
        new(new("Mail", "mailList", new { page = 1 })),
        new(new("Store", "lottery", new { lottery_type = 1, lottery_num = 10 })),
    ];

    /// <summary>Milliseconds from each request to its answer, with every player asking about four times a second, and the answers
    /// that left each second. The server runs alone, as it does for players who play together, so that their side of the sockets
    /// takes nothing from it.</summary>
    public static async Task<(Samples Times, double PerSecond)> AnswerTimes(int count)
    {
        var folder = Directory.CreateTempSubdirectory("manor-bench-");
        var times = new Samples();
        TimeSpan took;
        using (var server = Programs.Start("Manor.Server", ["--port", "0", "--data-dir", folder.FullName]))
        {
            // A refusal or a lost line ends the bench, and the server with it.
            try
            {
                var api = new Uri((await server.StandardOutput.ReadLineAsync())?.Split("--api ") is [_, var address]
                    ? address
                    : throw new PlayException("The server did not start."));
                // Rounds first, unmeasured: the figures are of a server that has been running, its code compiled. On a busy machine
                // one round left the runtime still compiling the hot code, and much of it unoptimised, as the measure began. Players
                // of their own play the first, as every player has gems enough for only so many draws.
                await WarmUp(api, count);
                var players = await Task.WhenAll(Enumerable.Range(0, count).Select(i => SocketPlayer.LogIn(api, $"player{i}")));
                await Task.WhenAll(players.Select((player, i) => Play(player, i, Habits.Length, new Samples())));
                var clock = Stopwatch.StartNew();
                await Task.WhenAll(players.Select((player, i) => Play(player, i, RequestsEach, times)));
                took = clock.Elapsed;
                Array.ForEach(players, player => player.Dispose());
            }
            finally
            {
                server.Kill();
                await server.WaitForExitAsync();
            }
        }

        folder.Delete(recursive: true);
        return (times, times.Count / took.TotalSeconds);
    }

    private static async Task WarmUp(Uri api, int count)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, count).Select(i => SocketPlayer.LogIn(api, $"warm{i}")));
        await Task.WhenAll(players.Select((player, i) => Play(player, i, Habits.Length, new Samples())));
        Array.ForEach(players, player => player.Dispose());
    }

    private static async Task Play(SocketPlayer player, int seed, int requests, Samples times)
    {
        var random = new Random(seed);
        for (var i = 0; i < requests; i++)
        {
            await Task.Delay(random.Next(500));
            var began = Stopwatch.GetTimestamp();
            var code = await player.Ask(Habits[(seed + i) % Habits.Length]);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            if (code != 0)
            {
                throw new PlayException($"A refusal is no measure of the work: {player.LastFrame}");
            }
        }
    }
}
