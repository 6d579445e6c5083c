using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Manor.Desktop.Sdl;
using Manor.Engine.Maths;

namespace Manor.Desktop.Tests.Rig;

/// <summary>
/// The real program on a desktop of its own: a virtual screen, a private session bus, and whatever a setup script starts on them
/// (a window manager, an input method) before it becomes the game. A test plays it with xdotool and reads the screen.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The setup runs in a folder of its own, given as $1; the game's command line follows.
    private const string Script = """
        cd "$1" && shift
        set -x
        . ./setup.sh 2>setup.log
        set +x
        exec "$@"
        """;

    private static readonly Viewport Window = Viewport.Fit(Width, Height, 1);

    private readonly TempFolder screen = new();
    private readonly TempFolder home = new();
    private readonly Child xvfb;
    private Child? game;
    private string windowId = "";

    private DesktopSession() =>
        xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "800x1100x24", "-fbdir", screen.Path, "-noreset"]);

    public string Display { get; private set; } = "";

    /// <summary>Starts the game, and returns once its window shows something.</summary>
    /// <param name="setup">Shell commands for the session, run before the game.</param>
    /// <param name="helper">Started once the session is, with the setup's folder: a service that the setup waits for.</param>
    /// <param name="windowClass">The X window that shows the game: its own, or that of a compositor it shows in.</param>
    public static async Task<DesktopSession> StartAsync(
        string dataFolder, string setup, Func<string, Task<IDisposable>>? helper = null, string windowClass = "manor")
    {
        var session = new DesktopSession();
        try
        {
            session.Display = $":{await session.xvfb.ReadLineAsync()}";
            File.WriteAllText(Path.Combine(session.home.Path, "setup.sh"), setup);
            string[] play = ["dotnet", typeof(Launcher).Assembly.Location, "--data-dir", dataFolder, "--size", $"{Width}x{Height}"];
            session.game = new Child("dbus-run-session", ["--", "sh", "-c", Script, "session", session.home.Path, .. play], session.Display);
            session.Helper = helper is null ? null : await helper(session.home.Path).WaitAsync(Child.Patience);
            using var patience = new CancellationTokenSource(Child.Patience);
            while ((session.windowId = await session.RunAsync("xdotool", "search", "--class", windowClass)) == "")
            {
                if (session.game.HasExited)
                {
                    Assert.Fail($"The session ended before a window showed: {(await session.game.EndAsync()).Errors}");
                }

                if (patience.IsCancellationRequested)
                {
                    Assert.Fail($"No window showed. The setup said: {File.ReadAllText(Path.Combine(session.home.Path, "setup.log"))}");
                }

                await Task.Delay(200, CancellationToken.None);
            }

            session.windowId = session.windowId.Split('\n')[0];
            while (session.ReadScreen().Pixels.Distinct().Count() < 1000)
            {
                if (patience.IsCancellationRequested)
                {
                    var log = Path.Combine(dataFolder, "logs", "manor.log");
                    Assert.Fail($"The window never showed the game. Its log ends: {(File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(5)) : "(none)")}");
                }

                await Task.Delay(200, CancellationToken.None);
            }

            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>A click as xdotool makes it: press and release a few microseconds apart.</summary>
    public Task ClickAsync(Vector2 canvasPoint)
    {
        var at = Window.ToWindow(Rect.Around(canvasPoint, Vector2.One)).Center;
        return RunAsync("xdotool", "mousemove", "--window", windowId, Whole(at.X), Whole(at.Y), "click", "1");
    }

    public Task MinimiseAsync() => RunAsync("xdotool", "windowminimize", "--sync", windowId);

    public Task RestoreAsync() => RunAsync("xdotool", "windowactivate", "--sync", windowId);

    /// <summary>What the test started beside the session, if anything; it ends with the session.</summary>
    public IDisposable? Helper { get; private set; }

    public Task TypeAsync(string text) => RunAsync("xdotool", "type", "--delay", "60", text);

    public Task PressAsync(string key) => RunAsync("xdotool", "key", key);

    /// <summary>How many pixels inside an area of the canvas pass the test.</summary>
    public int Ink(Rect canvasArea, Func<(int R, int G, int B), bool> test) =>
        Pixels(canvasArea).Count(pixel => test(((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF)));

    /// <summary>How many pixels of each column of the window, across an area of the canvas, pass the test.</summary>
    public int[] InkByColumn(Rect canvasArea, Func<(int R, int G, int B), bool> test)
    {
        var area = Window.ToWindow(canvasArea);
        var width = (int)area.Max.X - (int)area.Min.X;
        var columns = new int[width];
        foreach (var (index, pixel) in Pixels(canvasArea).Index())
        {
            columns[index % width] += test(((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF)) ? 1 : 0;
        }

        return columns;
    }

    /// <summary>Waits until an area of the canvas has looked the same for a while: what pops in has settled.</summary>
    public async Task WaitForStillAsync(Rect canvasArea)
    {
        var (last, still) = (Pixels(canvasArea), 0);
        while (still < 5)
        {
            await Task.Delay(100);
            var now = Pixels(canvasArea);
            still = now.SequenceEqual(last) ? still + 1 : 0;
            last = now;
        }
    }

    public async Task WaitUntilAsync(Func<bool> condition, string what)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        while (!condition())
        {
            await Task.Delay(100, CancellationToken.None);
            Assert.False(patience.IsCancellationRequested, $"Waited in vain for {what}.");
        }
    }

    public void Dispose()
    {
        Helper?.Dispose();
        game?.Dispose();
        xvfb.Dispose();
        screen.Dispose();
        home.Dispose();
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private List<uint> Pixels(Rect canvasArea)
    {
        var area = Window.ToWindow(canvasArea);
        var (left, top) = WindowCorner();
        var (pixels, stride) = ReadScreen();
        var inside = new List<uint>();
        for (var y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
        {
            for (var x = (int)area.Min.X; x < (int)area.Max.X; x++)
            {
                inside.Add(pixels[((top + y) * stride) + left + x]);
            }
        }

        return inside;
    }

    // A window manager puts the window in a frame; xwininfo tells where it is on the screen.
    private (int Left, int Top) WindowCorner()
    {
        var info = RunAsync("xwininfo", "-id", windowId).GetAwaiter().GetResult().Split('\n');
        int Absolute(string what) => int.Parse(info.Single(line => line.Contains(what, StringComparison.Ordinal)).Split(':')[1], CultureInfo.InvariantCulture);
        return (Absolute("Absolute upper-left X"), Absolute("Absolute upper-left Y"));
    }

    // Xvfb mirrors its screen in a file: a header of big-endian words, a table of colours, then the rows.
    private (uint[] Pixels, int Stride) ReadScreen()
    {
        var dump = File.ReadAllBytes(Path.Combine(screen.Path, "Xvfb_screen0"));
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var pixels = dump.AsSpan(Word(0) + (Word(19) * 12));
        return (MemoryMarshal.Cast<byte, uint>(pixels).ToArray(), Word(12) / 4);
    }

    private Task<string> RunAsync(string program, params string[] args) => Child.OutputOfAsync(Display, program, args);
}
