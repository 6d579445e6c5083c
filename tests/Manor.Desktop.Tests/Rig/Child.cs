/*
 * Starts a program for a test, collects what it prints and ends it. The constructor sets the
 * environment and begins to read the error stream at once; EndAsync hands over that text with the
 * exit code. Output is left to the caller, who takes it line by line or, through
 * EndWithOutputAsync, whole. OutputOfAsync does all of this for a tool that runs briefly. Dispose
 * kills whatever still runs.
 */
using System.Diagnostics;

namespace Manor.Desktop.Tests.Rig;

/// <summary>A process that never outlives its test.</summary>
internal sealed class Child : IDisposable
{
    /// <summary>
    /// Bounds one wait, not a whole call: EndWithOutputAsync waits twice and so can take 120
    /// seconds. A wait that runs out throws a TimeoutException.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    public Child(string program, string[] args, string display = "")
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The list is made first, since removing names while the keys are enumerated would break
        // the loop. MANOR_DATA_DIR, for one, begins with MANOR and goes, so the developer's own
        // settings and Wayland session do not reach the child.
        foreach (var name in start.Environment.Keys.Where(name => name.Split('_')[0] is "MANOR" or "SDL" or "WAYLAND").ToList())
        {
            start.Environment.Remove(name);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(start)!;
        // Reading from the start keeps the pipe from filling up, which would block the child.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Runs a tool to its end, and gives what it printed.</summary>
    public static async Task<string> OutputOfAsync(string display, string program, params string[] args)
    {
        using var tool = new Child(program, args, display);
        return (await tool.EndWithOutputAsync()).Output.Trim();
    }

    public Task<string?> ReadLineAsync() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience);

    public void Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Kills this process alone, as the system would, leaving whatever it started.</summary>
    public void KillAlone() => process.Kill(entireProcessTree: false);

    public async Task<(int Code, string Errors)> EndAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await errors);
    }

    public async Task<(int Code, string Output)> EndWithOutputAsync()
    {
        // Output is read before the exit is awaited: a child blocked on a full pipe would not end.
        var output = await process.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        return ((await EndAsync()).Code, output);
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
