/*
 * Feeds a headless game random input and can bring it back to the hub. Act makes one weighted
 * choice of gesture, lets two frames pass and notes the panels then present; GoHome taps its way
 * out of whatever is open. Both draw on the one Random, so an added or dropped draw changes
 * everything after it for the same seed.
 */
using Manor.Client.Screens.Account;
using Manor.Client.Screens.Home;
using Manor.Engine.Input;
using Manor.Protocol.Account;
using Manor.StandIns;

namespace Manor.Tour.Soak;

/// <summary>Taps, drags and types at random, mostly on things that can be tapped, so that it gets everywhere.</summary>
internal sealed class Monkey(HeadlessGame game, Random random)
{
    private const int LongestWayHome = 300;

    /// <summary>
    /// Several strain number handling: 999999999999 is beyond an int, 1e39 beyond a float, and 𠮷
    /// takes two chars.
    /// </summary>
    private static readonly string[] Texts =
        ["", "0", "1", "7", "-3", "2.5", "999999999999", "1e39", "NaN", "100003", "100005", "庄园",
            "𠮷𠮷", "<color=#FF0000>红</color>", " ", "lcpj"];

    private static readonly string[] WaysOut = ["btn_ESC", "btn_esc", "btn_close", "btn_back", "btn_ESC1", "btn_ESC2", "Tog3"];

    /// <summary>The panels that it has had in front of it.</summary>
    public HashSet<string> Visited { get; } = [];

    public void Act()
    {
        var (here, there) = (Anywhere(), Anywhere());
        switch (random.Next(100))
        {
            // With nothing in reach Target gives null, and a roll below 66 falls through to the
            // next case, a tap anywhere.
            case < 66 when Target() is { } target:
                game.Do(new PointerPressed(target), new PointerReleased(target));
                break;
            case < 78:
                game.Do(new PointerPressed(here), new PointerReleased(here));
                break;
            case < 84:
                game.Drag(here, there, frames: 3);
                break;
            case < 87:
                // The second pointer, id 1, goes down before the first lifts, so both are held at
                // once.
                game.Do(new PointerPressed(here), new PointerPressed(there, 1), new PointerReleased(here), new PointerReleased(there, 1));
                break;
            case < 90:
                game.Do(new WheelTurned(here, random.Next(-9, 10)));
                break;
            case < 95:
                game.Do(new KeyPressed(Pick(Enum.GetValues<Key>()), (KeyModifiers)random.Next(4)));
                break;
            default:
                game.Do(new TextEntered(Pick(Texts)));
                break;
        }

        // Mostly quick, so that taps land in the middle of pop-ins; now and then slow, so that rounds and upgrades end.
        game.Frames(2, random.Next(8) == 0 ? 0.3f : 0.05f);
        Visited.UnionWith(Panels().Select(panel => panel.Name));
    }

    /// <summary>Gets back to the bare hub by the means that a player has.</summary>
    /// <exception cref="PlayException">Some screen cannot be left.</exception>
    public void GoHome()
    {
        for (var tries = 0; tries < LongestWayHome; tries++)
        {
            game.Frames(3, 0.2f);
            // The names must match exactly and in order, so one extra panel, or a Sheet, means it
            // is not home yet.
            if (Panels().Select(panel => panel.Name).SequenceEqual([nameof(PanelJYHome), nameof(PanelZMB)]) && !game.Shows<Sheet>())
            {
                return;
            }

            if (game.Shows<PanelSMRZ>() && !game.Shows<Sheet>())
            {
                // This panel needs a name and number typed in, which random taps would not supply.
                game.Type("name", "张三").Type("number", IdentityNumber.Sample).Tap("btn_1");
            }
            else if ((Spot("landowner", "btn_pass") ?? Spot(WaysOut) ?? WayToLogIn() ?? Target()) is { } way)
            {
                // Known exits come first and a random target last, to get past screens without
                // one. If there is no spot at all, the try only lets time pass.
                game.TapAt(way);
            }
        }

        throw new PlayException($"No way home from {string.Join(", ", Panels().Select(panel => panel.Name))}.");
    }

    private IEnumerable<Node> Panels() =>
        game.Run(() => UIManager.Required).UICanvas_Rect.Children.SelectMany(layer => layer.Children);

    /// <summary>
    /// Takes two tries when isAgree is unset: btn_xy first, then btn_1.
    /// </summary>
    private Vector2? WayToLogIn() => game.Shows<PanelLogin>() ? Spot(game.Player.isAgree ? "btn_1" : "btn_xy") : null;

    /// <summary>
    /// Null when none of the names can be reached. The order of names does not matter: the last
    /// reachable match in Shown's order wins.
    /// </summary>
    private Vector2? Spot(params string[] names) => game.Shown<Selectable>().Where(control => names.Contains(control.Node.Name))
        .Select(control => game.Reach(control.Node)).LastOrDefault(spot => spot is not null);

    /// <summary>
    /// Shuffling first makes the choice random, and Reach is then asked only until one target
    /// answers with a spot.
    /// </summary>
    private Vector2? Target()
    {
        Component[] targets = [.. game.Shown<Selectable>(), .. game.Shown<Engine.Physics.Collider>()];
        random.Shuffle(targets);
        return targets.Select(target => game.Reach(target.Node)).FirstOrDefault(spot => spot is not null);
    }

    private Vector2 Anywhere() => Canvas.Bounds.At(new Vector2(random.NextSingle(), random.NextSingle()));

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
