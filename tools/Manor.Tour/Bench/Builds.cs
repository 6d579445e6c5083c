using System.Diagnostics;

namespace Manor.Tour.Bench;

/// <summary>The programs that the benchmark runs, built as a player gets them: the game as <c>./play</c> publishes it, compiled
/// ahead of time, and the yardstick published the same way.</summary>
internal static class Builds
{
    private static readonly string Root = FindRoot();

    /// <summary>The game that <c>./play</c> runs, built first if its source has changed; or another build of it, already
    /// published to its folder, to hold two builds against the same yardstick. A build that brings its own runtime is its own
    /// program; another is the assembly that the shared runtime runs.</summary>
    public static string Game(string? folder = null)
    {
        if (folder is null)
        {
            Run(Path.Combine(Root, "play"), ["--version"]);
        }

        var game = Path.GetFullPath(folder ?? Path.Combine(Root, "artifacts", "play", "game"));
        if (!File.Exists(Path.Combine(game, "Manor.Desktop.dll")))
        {
            throw new PlayException($"{game} holds no published game (Manor.Desktop.dll).");
        }

        return File.Exists(Path.Combine(game, "System.Private.CoreLib.dll"))
            ? Path.Combine(game, OperatingSystem.IsWindows() ? "Manor.Desktop.exe" : "Manor.Desktop")
            : Path.Combine(game, "Manor.Desktop.dll");
    }

    /// <summary>The bare window, published ahead of time beside the game's build.</summary>
    public static string Yardstick()
    {
        var output = Path.Combine(Root, "artifacts", "bench", "yardstick");
        Run("dotnet", ["publish", Path.Combine(Root, "tools", "Manor.BareWindow"), "--configuration", "Release",
            "--use-current-runtime", "--no-self-contained", "-p:PublishReadyToRun=true",
            "--artifacts-path", Path.Combine(Root, "artifacts", "bench"), "--output", output]);
        return Path.Combine(output, "Manor.BareWindow.dll");
    }

    private static void Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var build = Process.Start(start)!;
        var (output, errors) = (build.StandardOutput.ReadToEndAsync(), build.StandardError.ReadToEndAsync());
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new PlayException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} failed:\n{output.GetAwaiter().GetResult()}{errors.GetAwaiter().GetResult()}");
        }
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "play")) && File.Exists(Path.Combine(folder.FullName, "Manor.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new PlayException("The benchmark runs from a build inside the repository.");
    }
}
