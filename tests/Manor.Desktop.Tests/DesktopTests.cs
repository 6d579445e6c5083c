using System.Numerics;
using Manor.Desktop.Tests.Rig;
using Manor.Engine.Controls;
using Manor.Engine.Maths;
using Manor.Testing;

namespace Manor.Desktop.Tests;

/// <summary>The real window among the programs of a real desktop.</summary>
public sealed class DesktopTests : IDisposable
{
    // Waits until an X client has claimed what the test needs: the window manager's check window, an input method server.
    private const string AwaitRoot = """
        await_root() { until xprop -root "$1" 2>/dev/null | grep -q "$2"; do sleep 0.1; done; }
        """;

    private const string WindowManager = AwaitRoot + "\n" + """
        openbox >/dev/null 2>&1 &
        await_root _NET_SUPPORTING_WM_CHECK window
        """;

    private const string Ibus = AwaitRoot + "\n" + """
        export HOME="$PWD" XMODIFIERS=@im=ibus
        ibus-daemon --xim --daemonize --panel=disable
        until [ "$(ibus engine 2>/dev/null)" = libpinyin ]; do ibus engine libpinyin 2>/dev/null; sleep 0.2; done
        await_root XIM_SERVERS @server=ibus
        """;

    // Wayland, from a compositor that offers no text-input protocol SDL speaks, so SDL asks IBus over IBus's own bus. The
    // compositor shows only the game, filling its output, so the game's canvas lies where it would in a window of its own.
    private const string IbusUnderWeston = Ibus + "\n" + """
        export XDG_RUNTIME_DIR="$PWD/run" WAYLAND_DISPLAY=wayland-manor SDL_VIDEO_DRIVER=wayland
        mkdir -m 700 run
        weston --backend=x11-backend.so --shell=kiosk-shell.so --use-pixman --width=540 --height=960 --socket=wayland-manor >weston.log 2>&1 &
        until [ -S run/wayland-manor ]; do sleep 0.1; done
        """;

    // As it comes: its XIM would draw the composition in a window of its own, so the game speaks to it over the bus.
    private const string Fcitx = AwaitRoot + "\n" + """
        export XDG_CONFIG_HOME="$PWD" XMODIFIERS=@im=fcitx
        mkdir -p fcitx5
        printf '%s\n' '[Groups/0]' Name=Default 'Default Layout=us' DefaultIM=pinyin \
            '[Groups/0/Items/0]' Name=keyboard-us '[Groups/0/Items/1]' Name=pinyin '[GroupOrder]' 0=Default > fcitx5/profile
        fcitx5 -d >/dev/null 2>&1
        until fcitx5-remote >/dev/null 2>&1; do sleep 0.2; done
        await_root XIM_SERVERS @server=fcitx
        """;

    private static readonly Lazy<(Vector2 Box, Vector2 Login, Rect Field)> Controls = new(FindControls);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [LinuxFact]
    public async Task One_click_under_a_window_manager_ticks_the_agreement_once()
    {
        using var desktop = await DesktopSession.StartAsync(data.Path, WindowManager);
        foreach (var ticked in new[] { true, false })
        {
            await desktop.ClickAsync(Controls.Value.Box);
            await desktop.WaitUntilAsync(() => IsAgreed() == ticked, $"the box to be {(ticked ? "ticked" : "clear")}");
            await Task.Delay(500);
            Assert.Equal(ticked, IsAgreed());
        }
    }

    [LinuxFact]
    public async Task The_screensaver_is_held_off_only_while_the_window_is_shown()
    {
        // The setup hands the bus to the test, which stands in for the desktop's screensaver before the game starts.
        const string Handed = WindowManager + "\n" + """
            echo "$DBUS_SESSION_BUS_ADDRESS" > bus.address
            until [ -e served ]; do sleep 0.1; done
            """;
        using var desktop = await DesktopSession.StartAsync(data.Path, Handed, async setupFolder =>
        {
            var address = Path.Combine(setupFolder, "bus.address");
            while (!File.Exists(address) || File.ReadAllText(address).Trim() == "")
            {
                await Task.Delay(100);
            }

            var service = await FakeScreenSaver.StartAsync(File.ReadAllText(address).Trim());
            File.WriteAllText(Path.Combine(setupFolder, "served"), "");
            return service;
        });
        var calls = ((FakeScreenSaver)desktop.Helper!).Calls;
        await desktop.WaitUntilAsync(() => calls.SequenceEqual(["hold"]), "the screensaver held off");

        await desktop.MinimiseAsync();
        await desktop.WaitUntilAsync(() => calls.SequenceEqual(["hold", "release"]), "the screensaver let go while minimised");
        await desktop.RestoreAsync();
        await desktop.WaitUntilAsync(() => calls.SequenceEqual(["hold", "release", "hold"]), "the screensaver held off again");
    }

    // IBus over XIM reports its caret at the end of the composition wherever it edits: there the caret is not followed.
    [LinuxTheory]
    [InlineData("ibus", Ibus, "", "manor", false)]
    [InlineData("fcitx5", Fcitx, "ctrl+space", "manor", true)]
    [InlineData("ibus under weston", IbusUnderWeston, "", "weston", true)]
    public async Task Pinyin_is_composed_in_the_field_itself_with_the_caret_where_the_input_method_edits(
        string inputMethod, string setup, string toggle, string window, bool followsCaret)
    {
        using var desktop = await DesktopSession.StartAsync(data.Path, setup, windowClass: window);
        var field = await FocusFieldAsync(desktop);
        if (toggle != "")
        {
            await desktop.PressAsync(toggle);
        }

        var before = await DarkestAsync(desktop, field);
        await desktop.TypeAsync("zhuangyuan");
        await desktop.WaitUntilAsync(() => Ink(desktop, field) > before + 80, $"{inputMethod}'s composition in the field");
        if (followsCaret)
        {
            var atEnd = await CaretAsync(desktop, field);
            await desktop.PressAsync("Left");
            await desktop.PressAsync("Left");
            var moved = await CaretAsync(desktop, field);
            Assert.True(moved < atEnd - 5, $"The caret stood at {atEnd} pixels, and at {moved} after two steps left.");
        }

        await desktop.PressAsync("Escape");
        await desktop.WaitUntilAsync(() => Ink(desktop, field) <= before, "the field to be clear again");
    }

    [LinuxFact]
    public async Task Typing_still_types_when_the_chosen_input_method_is_not_running()
    {
        using var desktop = await DesktopSession.StartAsync(data.Path, "export XMODIFIERS=@im=fcitx");
        var field = await FocusFieldAsync(desktop);
        var before = await DarkestAsync(desktop, field);

        await desktop.TypeAsync("abc");
        await desktop.WaitUntilAsync(() => Ink(desktop, field) > before + 80, "the letters in the field");
    }

    // Opens the login sheet and puts the keyboard in its name field; gives the middle of the field, where its text stands.
    private static async Task<Rect> FocusFieldAsync(DesktopSession desktop)
    {
        var field = Rect.Around(Controls.Value.Field.Center, Controls.Value.Field.Size * new Vector2(0.9f, 0.5f));
        await desktop.ClickAsync(Controls.Value.Box);
        await desktop.ClickAsync(Controls.Value.Login);

        // Until the sheet has popped in and stands still, the field is not where it will be.
        await desktop.WaitUntilAsync(() => desktop.Ink(field, IsPaper) > 0, "the login sheet");
        await desktop.WaitForStillAsync(field);
        await desktop.ClickAsync(Controls.Value.Field.Center);
        return field;
    }

    // The caret blinks: the field's darkest moment before typing is the mark to beat.
    private static async Task<int> DarkestAsync(DesktopSession desktop, Rect field)
    {
        var darkest = 0;
        for (var look = 0; look < 12; look++, await Task.Delay(100))
        {
            darkest = Math.Max(darkest, Ink(desktop, field));
        }

        return darkest;
    }

    // The caret blinks and the text does not: the caret is the columns that are dark at one moment and not at another. A look
    // begins once what was typed has come, and lasts longer than a blink.
    private static async Task<float> CaretAsync(DesktopSession desktop, Rect field)
    {
        await Task.Delay(600);
        var looks = new List<int[]>();
        for (var look = 0; look < 14; look++, await Task.Delay(100))
        {
            looks.Add(desktop.InkByColumn(field, colour => colour.R + colour.G + colour.B < 300));
        }

        var blinking = Enumerable.Range(0, looks[0].Length).Where(x => looks.Max(ink => ink[x]) - looks.Min(ink => ink[x]) >= 8).ToList();
        Assert.NotEmpty(blinking);
        return (float)blinking.Average();
    }

    // The dark of the field's text: the composition has it, the grey hint and an empty field do not.
    private static int Ink(DesktopSession desktop, Rect field) =>
        desktop.Ink(field, colour => colour.R + colour.G + colour.B < 300);

    private static bool IsPaper((int R, int G, int B) colour) => colour.R + colour.G + colour.B > 700;

    private bool IsAgreed()
    {
        var save = Path.Combine(data.Path, "PlayerSaveDate.txt");
        return File.Exists(save) && File.ReadAllText(save).Contains("\"isAgree\":true", StringComparison.Ordinal);
    }

    // Where a player finds the agreement box, the login button and the name field, asked of a game without a window.
    private static (Vector2, Vector2, Rect) FindControls()
    {
        using var world = new TestWorld();
        var game = world.Launch();
        Vector2 Spot(string name) => game.Run(() =>
            game.Shown<Button>().Select(button => button.Node).Where(node => node.Name == name).Select(game.Reach).First(spot => spot is not null))!.Value;
        var (box, login) = (Spot("btn_xy"), Spot("btn_1"));
        game.TapAt(box).TapAt(login).Until(() => game.Shown<InputField>().Count > 0).Wait(1);
        var field = game.Run(() => game.Shown<InputField>().Single().Node.WorldRect);
        return (box, login, field);
    }
}
