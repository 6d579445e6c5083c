using System.Diagnostics;
using Manor.Engine.Net;
using Manor.Tour.Bench;

namespace Manor.Tour;

/// <summary>
/// The published game in a real window against a server that floods it with the largest messages it takes, and then sends one
/// ordinary answer: the game's memory and frames meanwhile, and whether it heard that answer.
/// </summary>
internal static class Flood
{
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(15);

    /// <summary>Floods whatever connects to the port, for a game started by hand, and ends a minute after the flood.</summary>
    public static void Serve(int port, TimeSpan lasting)
    {
        using var server = new FloodServer(NetworkSocketConnector.LargestMessage, lasting, port: port);
        Console.WriteLine($"flooding each connection to {server.Address} for {lasting.TotalSeconds:0} s; try --server {server.Address} --api http://127.0.0.1:9/");
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < lasting + TimeSpan.FromMinutes(1);)
        {
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Console.WriteLine($"{clock.Elapsed.TotalSeconds,5:0} s: taken {server.MessagesTaken} messages ({server.BytesTaken / Megabyte:0} MB) in {server.Connections} connection(s)");
        }
    }

    /// <summary>Plays on the display that DISPLAY names.</summary>
    public static void Run(TimeSpan lasting)
    {
        var game = Builds.Game();
        var folder = Directory.CreateTempSubdirectory("manor-flood-");
        try
        {
            using var server = new FloodServer(NetworkSocketConnector.LargestMessage, lasting);
            Console.WriteLine($"flooding on {server.Address} for {lasting.TotalSeconds:0} s, {NetworkSocketConnector.LargestMessage / Megabyte:0.#} MB a message");
            using var watched = new WatchedProgram(game,
                ["--server", server.Address.ToString(), "--api", "http://127.0.0.1:9/", "--data-dir", folder.FullName, "--size", "540x960"],
                Environment.GetEnvironmentVariable("DISPLAY"));

            // The flood begins once the game has connected, and lasts as long for each connection.
            var clock = Stopwatch.StartNew();
            var (peak, resident, began) = (0L, 0L, 0L);
            while (clock.Elapsed < Settling + lasting + Afterwards)
            {
                Thread.Sleep(SampleEvery);
                resident = watched.ResidentBytes;
                peak = Math.Max(peak, resident);
                began = began == 0 && server.BytesTaken > 0 ? Stopwatch.GetTimestamp() : began;
                if (clock.Elapsed.Ticks / SampleEvery.Ticks % 8 == 0)
                {
                    Console.WriteLine($"{clock.Elapsed.TotalSeconds,5:0} s: {resident / Megabyte,5:0} MB resident, the game took {server.BytesTaken / Megabyte,6:0} MB");
                }
            }

            var (busy, intervals) = (new Samples(), new Samples());
            watched.Between(began, began + (long)(lasting.TotalSeconds * Stopwatch.Frequency)).AddTo(busy, intervals);
            var heard = Directory.GetFiles(Path.Combine(folder.FullName, "logs"))
                .Any(file => File.ReadLines(file).Any(line => line.Contains(FloodServer.Calm, StringComparison.Ordinal)));
            Console.WriteLine($"the game took {server.MessagesTaken} messages ({server.BytesTaken / Megabyte:0} MB) in {server.Connections} connection(s)");
            Console.WriteLine($"resident memory: peak {peak / Megabyte:0} MB, {Afterwards.TotalSeconds:0} s after the flood {resident / Megabyte:0} MB");
            Console.WriteLine($"frames in the flood: {busy.Count}, busy median {busy.Median:0.0} ms, 99th percentile {busy.Percentile(99):0.0} ms, worst {busy.Worst:0.0} ms; longest interval {intervals.Worst:0} ms");
            Console.WriteLine(heard ? "the ordinary answer after the flood was heard" : "the ordinary answer after the flood was NOT heard");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
