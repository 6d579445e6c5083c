using Manor.Engine.Input;

namespace Manor.Testing;

// Everything here goes through real pointer and key events, so a control that is covered or off screen fails as it would for a player.
public sealed partial class HeadlessGame
{
    private const float PatienceForAControl = 3;

    /// <summary>Taps the front-most shown object of that name, once a finger can reach it.</summary>
    public HeadlessGame Tap(string name, Component? within = null) => TapAt(Find(name, within));

    /// <summary>Where a tap would land on the front-most shown object of that name, once a finger can reach it.</summary>
    public Vector2 Find(string name, Component? within = null)
    {
        Vector2? spot = null;
        Until(() => (spot = Named(name, within).Select(Reach).LastOrDefault(point => point is not null)) is not null,
            PatienceForAControl, $"a '{name}' that can be tapped");
        return spot!.Value;
    }

    public HeadlessGame Tap(Component control)
    {
        Until(() => Reach(control.Node) is not null, PatienceForAControl, $"'{control.Node}' to be within reach");
        return TapAt(Reach(control.Node)!.Value);
    }

    /// <summary>Taps a point of the screen, and gives a request that it causes the time to be answered.</summary>
    public HeadlessGame TapAt(Vector2 point) => Do(new PointerPressed(point), new PointerReleased(point)).Frames(3);

    /// <summary>Replaces the text of a field by typing, and leaves it.</summary>
    public HeadlessGame Type(string field, string text, Component? within = null) => Tap(field, within)
        .Do(new KeyPressed(Key.A, KeyModifiers.Shortcut), new KeyPressed(Key.Backspace), new TextEntered(text), new KeyPressed(Key.Escape))
        .Frames(2);

    public HeadlessGame Press(Key key) => Do(new KeyPressed(key)).Frames(2);

    public HeadlessGame Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Do(new PointerPressed(from));
        for (var frame = 1; frame <= frames; frame++)
        {
            Do(new PointerMoved(Vector2.Lerp(from, to, (float)frame / frames)));
        }

        return Do(new PointerReleased(to));
    }

    /// <summary>Turns the wheel over a list; positive goes down it, 150 units a notch.</summary>
    public HeadlessGame Scroll(Component list, float notches) => Do(new WheelTurned(list.Node.WorldRect.Center, -notches)).Wait(0.7f);

    /// <summary>Queues the events and runs one frame.</summary>
    public HeadlessGame Do(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
        {
            Game.Input.Queue(input);
        }

        return Frames(1);
    }

    /// <summary>A point of the screen at which a tap lands on the object; nothing while it is covered, cut off or popping in.</summary>
    public Vector2? Reach(Node node)
    {
        if (!node.IsShown || node.GetInParents<Backdrop>() is { Node.Scale.X: not 1 })
        {
            return null;
        }

        if (node.GetInParents<Canvas>() is null)
        {
            var onScreen = Game.Scene.Camera!.WorldToScreen(node.Get<Engine.Physics.Collider>()?.Bounds.Center ?? node.Position);
            return Canvas.Bounds.Contains(onScreen) && HitTest.OnCanvas(Game.Scene, onScreen) is null ? onScreen : null;
        }

        foreach (var share in (Vector2[])[new(0.5f), new(0.5f, 0.97f), new(0.5f, 0.03f), new(0.1f, 0.5f)])
        {
            var point = node.WorldRect.At(share);
            if (Canvas.Bounds.Contains(point) && HitTest.OnCanvas(Game.Scene, point) is { } hit && IsPartOf(hit, node))
            {
                return point;
            }
        }

        return null;
    }

    private static bool IsPartOf(Node hit, Node node) => hit == node || (node.Get<IPointerHandler>() is null && hit.IsInside(node));

    private IEnumerable<Node> Named(string name, Component? within) =>
        (within?.Node ?? Game.Scene.Root).Subtree(includeInactive: false).Where(node => node.Name == name);
}
