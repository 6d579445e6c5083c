using System.Diagnostics;
using System.Net.WebSockets;

namespace Manor.Tour.Bench;

/// <summary>
/// Windows that ask and never read: each logs in, then sends the largest page of its mail again and again without taking a
/// frame, for a bounded time, on loopback. Meanwhile another player asks for the balances five times a second, and the server's
/// resident memory is read before, during and after.
/// </summary>
internal static class DeafWindows
{
    public const int UsualWindows = 5;
    public const int UsualRequests = 100_000;

    private const double Megabyte = 1 << 20;

    // The mail of a prepared account fills more than a page, so that each answer is as large as a mail list gets.
    private const string Account = "landowner";

    private static readonly TimeSpan Asking = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Holding = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    private static readonly SocketPlayer.Request MailPage = new(new("Mail", "mailList", new { page = 1, size = 100 }));
    private static readonly SocketPlayer.Request Balances = new(new("UserController", "getUserMoney"));

    /// <summary>Against a server of its own, whose memory it reads.</summary>
    public static async Task RunAlone(int windows, int requests)
    {
        var folder = Directory.CreateTempSubdirectory("manor-deaf-");
        using var server = Programs.Start("Manor.Server", ["--port", "0", "--data-dir", folder.FullName]);
        try
        {
            var api = (await server.StandardOutput.ReadLineAsync())?.Split("--api ") is [_, var address]
                ? new Uri(address)
                : throw new PlayException("The server did not start.");
            await Run(api, server, windows, requests);
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Against a running server; its memory is read only when its process is given.</summary>
    public static async Task Run(Uri api, Process? server, int windows, int requests)
    {
        // The server's heap grows to its working size first, so that what comes after is the windows' own.
        using var other = await SocketPlayer.LogIn(api, "bystander");
        for (var i = 0; i < 2000; i++)
        {
            await other.Ask(MailPage);
        }

        Report("server before", Resident(server));
        using var done = new CancellationTokenSource(Asking);
        var deaf = Enumerable.Range(0, windows).Select(_ => Deafen(api, requests, done.Token)).ToArray();
        var times = new Samples();
        var peak = await Watch(other, server, times, () => deaf.All(window => window.IsCompleted));
        var sent = await Task.WhenAll(deaf);
        Report($"server while {windows} windows ask and never read (worst)", peak);
        Console.WriteLine($"requests each sent before its line filled up: {string.Join(", ", sent.Select(s => s.Count))}");

        var held = Stopwatch.StartNew();
        var heldPeak = await Watch(other, server, times, () => held.Elapsed > Holding);
        Report($"server while they hold their answers for {Holding.TotalSeconds:F0} s (worst)", heldPeak);
        foreach (var (socket, _) in sent)
        {
            socket.Dispose();
        }

        var left = Stopwatch.StartNew();
        await Watch(other, server, times, () => left.Elapsed > Settling);
        Report($"server {Settling.TotalSeconds:F0} s after they left", Resident(server));
        Console.WriteLine($"the other player's answers meanwhile: median {times.Median:F1} ms, worst {times.Worst:F1} ms, of {times.Count}");
    }

    // Logs in, then asks without reading until it has asked them all, the server no longer takes them, or the time is up.
    private static async Task<(ClientWebSocket Socket, int Count)> Deafen(Uri api, int requests, CancellationToken done)
    {
        var token = await SocketPlayer.TokenFor(api, Account);
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new UriBuilder(api) { Scheme = "ws" }.Uri, done);
        var enter = new SocketPlayer.Request(new("Index", "enter", new { token }));
        var count = 0;
        try
        {
            await socket.SendAsync(enter.Bytes, WebSocketMessageType.Binary, true, done);
            for (; count < requests; count++)
            {
                // A send that waits this long is one that the server no longer reads. It is left waiting, since a cancelled send
                // would close the socket.
                var send = socket.SendAsync(MailPage.Bytes, WebSocketMessageType.Binary, true, default);
                if (await Task.WhenAny(send, Task.Delay(TimeSpan.FromSeconds(3), done)) != send)
                {
                    break;
                }

                await send;
            }
        }
        catch (WebSocketException)
        {
            // Cut off.
        }

        return (socket, count);
    }

    // Adds the other player's answer times until the condition holds; the server's largest resident memory meanwhile.
    private static async Task<long> Watch(SocketPlayer other, Process? server, Samples times, Func<bool> until)
    {
        var peak = 0L;
        while (!until())
        {
            var began = Stopwatch.GetTimestamp();
            if (await other.Ask(Balances) != 0)
            {
                throw new PlayException($"The other player was refused: {other.LastFrame}");
            }

            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            peak = Math.Max(peak, Resident(server));
            await Task.Delay(200);
        }

        return peak;
    }

    private static long Resident(Process? server)
    {
        server?.Refresh();
        return server?.WorkingSet64 ?? 0;
    }

    private static void Report(string what, long bytes) =>
        Console.WriteLine(bytes == 0 ? $"{what}: not read (give --pid)" : $"{what}: {bytes / Megabyte:F0} MB");
}
