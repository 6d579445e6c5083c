using Manor.Desktop.Sdl;
using Manor.Engine;

namespace Manor.Desktop;

/// <summary>One frame after another: wait, take input, step, paint.</summary>
/// <param name="lastFrame">The frame after which the game quits by itself, if any.</param>
internal sealed class GameLoop(Game game, GameWindow window, QuitSignal quit, int? lastFrame)
{
    // Enough to keep the connection and the timers alive while nobody can see the game.
    private const int HiddenFrameRate = 10;

    private readonly EventPump events = new(window, game.Input);
    private readonly FramePacer pacer = new();

    public void RunFrame()
    {
        var seconds = pacer.WaitForFrame(window.IsVisible ? game.TargetFrameRate : HiddenFrameRate);
        var closed = events.Pump();
        game.Step(seconds);
        if (window.IsVisible)
        {
            window.Show(game.Scene);
        }

        if (closed || quit.Take() || game.Time.Frame >= lastFrame)
        {
            game.Quit();
        }
    }
}
