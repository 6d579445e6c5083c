/*
 * Runs the built game as a process on a virtual X screen and judges it from outside: by its
 * pixels, exit code, error stream, log and local server. Each test starts what it needs as a
 * Child, whose Dispose ends it even when an assertion fails. The folder data is shared by all the
 * games of one test, which is how a second game meets the lock, port and log of the first. Waiting
 * is done by polling until a token of Child.Patience runs out.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Runtime.InteropServices;
using Manor.Desktop.Sdl;
using Manor.Desktop.Tests.Rig;

namespace Manor.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TempFolder screen = new();

    public void Dispose()
    {
        data.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public async Task The_real_program_paints_resizes_serves_guards_its_folder_and_ends_cleanly()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24", "-fbdir", screen.Path, "-noreset"]);
        // Xvfb picks a free number and prints it once it is ready, so this line both finds the
        // display and waits for it.
        var display = $":{await xvfb.ReadLineAsync()}";

        using var game = Play(display);
        using var patience = new CancellationTokenSource(Child.Patience);
        // An empty screen has few colours; more than a thousand mean that the game has painted.
        await WaitForScreenAsync(pixels => pixels.Distinct().Count() > 1000, patience.Token);

        using var resize = new Child("xdotool", ["search", "--class", "manor", "windowsize", "500", "400"], display);
        // At 500x400 a picture of 9:16 is 225 wide, which leaves 275 x 400 = 110,000 pixels of
        // bars, well over the limit.
        await WaitForScreenAsync(pixels => pixels.Count(IsBar) > 50_000, patience.Token);

        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{File.ReadAllText(Path.Combine(data.Path, "server.port"))}"), patience.Token);
        // The first game still runs here and holds the folder, which is what the second is refused
        // for.
        await AssertRefusedAsync(display, "Another game is using", withBox: true);

        game.Terminate();
        // A clean end is exit code 0 with nothing at all on the error stream.
        Assert.Equal((0, ""), await game.EndAsync());
        var log = File.ReadAllText(Path.Combine(data.Path, "logs", "manor.log"));
        Assert.Contains("Ending on SIGTERM", log, StringComparison.Ordinal);
        Assert.DoesNotContain("关闭按钮被点击", log, StringComparison.Ordinal);

        // Starting once more on the same folder shows that the first game let go of it. With
        // --frames this one ends by itself.
        using var again = Play(display, "--frames", "3");
        Assert.Equal((0, ""), await again.EndAsync());
        Assert.DoesNotContain("[Fault]", File.ReadAllText(Path.Combine(data.Path, "logs", "manor.log")), StringComparison.Ordinal);

        xvfb.Terminate();
        await xvfb.EndAsync();
        // Not the number of the screen just ended: the next screen another test starts may take it, and the game would open
        // its window there.
        await AssertRefusedAsync(display: "", "no display", withBox: false);
    }

    [LinuxFact]
    public async Task The_local_server_has_a_process_of_its_own_that_is_started_again_and_ends_with_the_game()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24", "-noreset"]);
        var display = $":{await xvfb.ReadLineAsync()}";
        using var patience = new CancellationTokenSource(Child.Patience);
        using var game = Play(display);

        var first = await ServerOfAsync(game, patience.Token);
        await ConnectAsync(patience.Token);
        first.Kill();
        var second = await ServerOfAsync(game, patience.Token);
        Assert.NotEqual(first.Id, second.Id);
        await ConnectAsync(patience.Token);

        // Only the game dies, with no chance to tidy up, so the server has to notice by itself and
        // end.
        game.KillAlone();
        await second.WaitForExitAsync(patience.Token);
        Assert.Contains("The local server stopped", File.ReadAllText(Path.Combine(data.Path, "logs", "manor.log")), StringComparison.Ordinal);
    }

    // The game's child that serves, once there is one that has not ended.
    private static async Task<Process> ServerOfAsync(Child game, CancellationToken patience)
    {
        while (true)
        {
            // In /proc the folders with a number for a name are the processes.
            foreach (var folder in Directory.EnumerateDirectories("/proc").Where(folder => int.TryParse(Path.GetFileName(folder), out _)))
            {
                try
                {
                    var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                    // The name in brackets may itself hold spaces or brackets, so the fields are
                    // counted from the last bracket: "41 (dotnet) S 17 ..." leaves "S 17 ...",
                    // whose second field is the parent's id.
                    if (stat[(stat.LastIndexOf(')') + 2)..].Split(' ') is [_, var parent, ..] && parent == $"{game.Id}"
                        && File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0').Contains("--serve")
                        && Process.GetProcessById(int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture)) is { HasExited: false } server)
                    {
                        return server;
                    }
                }
                catch (Exception gone) when (gone is IOException or ArgumentException or InvalidOperationException)
                {
                    // It ended while being looked at.
                }
            }

            await Task.Delay(100, patience);
        }
    }

    private async Task ConnectAsync(CancellationToken patience)
    {
        // Read anew at each call, so that a port changed by a restart is picked up.
        var port = File.ReadAllText(Path.Combine(data.Path, "server.port"));
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}"), patience);
    }

    private Child Play(string display, params string[] args) =>
        new("dotnet", [typeof(Launcher).Assembly.Location, "--data-dir", data.Path, .. args], display);

    [LinuxFact]
    public async Task A_read_only_data_folder_is_named_as_read_only()
    {
        // The lock file is made beforehand, since nothing can be created in the folder once it is
        // mounted read-only.
        using (File.Create(Path.Combine(data.Path, "game.lock")))
        {
        }

        // unshare gives the shell a mount table of its own, so the read-only mount stays invisible
        // to the rest of the system. The word "read-only" is the shell's $0 and the folder its $1;
        // after the shift, exec replaces the shell with the game, whose exit code is then the one
        // seen.
        const string ReadOnly = "mount --bind -o ro \"$1\" \"$1\" && shift && exec \"$@\"";
        using var game = new Child("unshare", ["-rm", "sh", "-c", ReadOnly, "read-only", data.Path, "dotnet", typeof(Launcher).Assembly.Location, "--data-dir", data.Path]);
        var (code, errors) = await game.EndAsync();
        Assert.Equal(2, code);
        Assert.Contains($"The data folder {data.Path} is read-only.", errors, StringComparison.Ordinal);
    }

    private async Task AssertRefusedAsync(string display, string reason, bool withBox)
    {
        using var game = Play(display);
        if (withBox)
        {
            await StartupBoxes.AnswerAsync(display);
        }

        var (code, errors) = await game.EndAsync();
        Assert.Equal(2, code);
        // A refusal is exit code 2 and exactly one line of errors, so a stack trace would fail
        // here.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
    }

    /// <summary>
    /// The top byte of a pixel on a 24-bit screen carries no colour, so it is filled in before
    /// comparing.
    /// </summary>
    private static bool IsBar(uint pixel) => (pixel | 0xFF000000) == Screen.BarColor;

    private async Task WaitForScreenAsync(Func<uint[], bool> shows, CancellationToken patience)
    {
        while (!shows(ReadScreen()))
        {
            // When patience runs out the delay throws, which ends the loop and fails the test.
            await Task.Delay(100, patience);
        }
    }

    // Xvfb mirrors its screen in a file, after a header that begins with its own length and a table of 256 colours.
    private uint[] ReadScreen()
    {
        var dump = File.ReadAllBytes(Path.Combine(screen.Path, "Xvfb_screen0"));
        // A colour entry takes 12 bytes, so 3,072 bytes are skipped after the header.
        var pixels = dump.AsSpan(BinaryPrimitives.ReadInt32BigEndian(dump) + 256 * 12);
        return MemoryMarshal.Cast<byte, uint>(pixels).ToArray();
    }
}
