using Manor.Engine.Drawing;
using Manor.Engine.Hosting;
using Manor.Engine.Input;
using Manor.Engine.Net;
using Manor.Engine.Resources;
using Manor.StandIns;
using Manor.Testing;
using System.Runtime.InteropServices;

namespace Manor.Engine.Tests;

/// <summary>The base of the engine's tests: a game with nothing in it but a canvas.</summary>
public abstract class Stage : IDisposable
{
    private static readonly ContentPack Content = ContentPack.BesideProgram();

    protected Stage()
    {
        Game = new Game(new GameHost
        {
            AppVersion = "0",
            DataFolder = Path.GetTempPath(),
            ReadOnlyFolder = Path.GetTempPath(),
            Content = Content,
            Log = Log,
            Clock = TimeProvider.System,
            Random = new Random(1),
            Device = Device,
            Clipboard = Device,
            TextInput = Device,
            Secrets = Device,
            Sockets = new NetworkSocketConnector(),
            Http = new HttpClient(),
            Pictures = new HttpClient(),
            Java = new StandInHost(),
        });
        Game.Scene.Root.With(Screen);
    }

    protected Game Game { get; }
    protected Node Screen { get; } = new Node("Screen").With(new Canvas());
    protected MemoryLog Log { get; } = new();
    protected FakeDevice Device { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Log.Faults);
    }

    protected void Step(int frames = 1, float seconds = 1 / 60f)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Game.Step(seconds);
        }
    }

    /// <summary>
    /// Paints the scene's damage into <paramref name="running"/> and the whole scene into <paramref name="whole"/>, and holds
    /// them to the same pixels.
    /// </summary>
    /// <param name="scribbled">Fills the whole repaint's pixels with a pattern first, so that a pixel it leaves unpainted shows.</param>
    protected void AssertDamageRepaintsAsWhole(FrameBuffer running, FrameBuffer whole, string what, bool scribbled = false)
    {
        running.Painter.Paint(Game.Scene);
        if (scribbled)
        {
            MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(whole.Pixels), whole.Pixels.Length).Fill(0xA5);
        }

        whole.Painter.Invalidate();
        whole.Painter.Paint(Game.Scene);
        Assert.True(running.Pixels.SequenceEqual(whole.Pixels), $"{what} differs.");
    }

    /// <summary>Queues the events and runs enough frames for all of them.</summary>
    protected void Do(params InputEvent[] events)
    {
        Array.ForEach(events, Game.Input.Queue);
        Step(events.Length);
    }

    protected void Tap(Vector2 at) => Do(new PointerPressed(at), new PointerReleased(at));

    /// <summary>An object of that size in the middle of its parent, or of the screen.</summary>
    protected Node Box(float width, float height, Node? parent = null)
    {
        var node = new Node { Size = new Vector2(width, height) };
        node.SetParent(parent ?? Screen);
        return node;
    }
}
