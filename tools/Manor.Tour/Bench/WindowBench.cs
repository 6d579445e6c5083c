using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>The real game in a real window. On Linux without a display it brings its own.</summary>
internal sealed class WindowBench : IDisposable
{
    private const int Launches = 9;
    private const string Size = "540x960";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("manor-bench-");
    private readonly Process? virtualScreen;
    private readonly string? display;

    public WindowBench()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1200x2000x24") { RedirectStandardOutput = true };
            virtualScreen = Process.Start(start)!;
            display = ":" + virtualScreen.StandardOutput.ReadLine();
        }
    }

    /// <summary>The median milliseconds from starting each program to its exit after one frame.</summary>
    public (double Game, double Bare) Launch()
    {
        var (game, bare) = (new Samples(), new Samples());
        for (var i = 0; i < Launches; i++)
        {
            game.Add(TimeToExit("Manor.Desktop", "--data-dir", Path.Combine(folder.FullName, "launch"), "--size", Size, "--frames", "1"));
            bare.Add(TimeToExit("Manor.BareWindow"));
        }

        return (game.Median, bare.Median);
    }

    /// <summary>The hub left alone, with the local server in the same process.</summary>
    public (double ShareOfCore, long Bytes) IdleHub()
    {
        using var game = Programs.Start("Manor.Desktop", ["--data-dir", LoggedInFolder(), "--size", Size], display);
        Thread.Sleep(TimeSpan.FromSeconds(12));
        var (used, clock) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(10));
        game.Refresh();
        var result = ((game.TotalProcessorTime - used) / clock.Elapsed, game.WorkingSet64);
        game.Kill();
        game.WaitForExit();
        return result;
    }

    public void Dispose()
    {
        virtualScreen?.Kill();
        virtualScreen?.Dispose();
        folder.Delete(recursive: true);
    }

    private double TimeToExit(string project, params string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        using var program = Programs.Start(project, arguments, display);
        program.WaitForExit();
        return program.ExitCode == 0
            ? clock.Elapsed.TotalMilliseconds
            : throw new PlayException($"{project} ended with {program.ExitCode}.");
    }

    /// <summary>A data folder that logs in by itself: a server with one login made, and a save file that carries its token.</summary>
    private string LoggedInFolder()
    {
        var data = Path.Combine(folder.FullName, "idle");
        using var world = new TestWorld(folder: data);
        var save = new { isAgree = true, world.Play("landowner").Player.token_str };
        var serversOwn = Path.Combine(data, "server");
        File.WriteAllText(Path.Combine(serversOwn, "PlayerSaveDate.txt"), WireJson.Write(save));
        return serversOwn;
    }
}
