using System.Diagnostics;
using Manor.Desktop.Sdl;
using Manor.Engine;
using Manor.Engine.Scenes;

namespace Manor.Desktop;

/// <summary>One frame after another: wait, take input, step, paint.</summary>
/// <param name="lastFrame">The frame after which the game quits by itself, if any.</param>
/// <param name="isHome">Whether the game shows the screen that a player comes back to and leaves it on.</param>
/// <param name="settled">Told each time the loop hands back the launch's pages: the local server does the same.</param>
internal sealed class GameLoop(Game game, GameWindow window, QuitSignal quit, ScreenSaver screenSaver, int? lastFrame, Func<bool> isHome, Action settled)
{
    // Enough to keep the connection and the timers alive while nobody can see the game.
    private const int HiddenFrameRate = 10;

    private readonly EventPump events = new(window, game.Input);
    private readonly FramePacer pacer = new(window.DisplayWait);
    private long firstShown;
    private bool hasToldFirstShown;
    private readonly LaunchSettling settling = new(isHome);

    public void RunFrame()
    {
        var rate = window.IsVisible ? game.WantedFrameRate : HiddenFrameRate;
        var seconds = pacer.WaitForFrame(rate, wakeOnInput: rate < game.TargetFrameRate);
        FrameEvents.Log.Begin();
        var closed = events.Pump(pacer.HasPumped);

        // The slow movers' paces follow the size the canvas is drawn at, which a resize changes.
        game.Scene.PixelsPerUnit = window.Viewport.Width / Canvas.Width;
        game.Step(seconds);
        HandBackOnceSettled(seconds);
        screenSaver.Follow(window.IsVisible);
        if (window.IsVisible)
        {
            window.Show(game.Scene);
            firstShown = firstShown is 0 ? Stopwatch.GetTimestamp() : firstShown;
        }

        FrameEvents.Log.End();

        // A signal cannot be refused, and is no player's doing: the quit hooks are not asked.
        if (quit.Take() is { } signal)
        {
            Log.Info($"Ending on {signal}.");
            game.End();
        }
        else if (closed)
        {
            game.Quit();
        }
        else if (game.Time.Frame >= lastFrame)
        {
            if (!hasToldFirstShown)
            {
                hasToldFirstShown = true;
                FrameEvents.TellFirstShown(firstShown);
            }

            game.Quit();
        }
    }

    private void HandBackOnceSettled(float seconds)
    {
        if (!settling.Step(seconds, isCalm: game.WantedFrameRate < game.TargetFrameRate))
        {
            return;
        }

        settled();
        _ = Task.Run(() =>
        {
            var handed = LaunchPages.HandBack();
            game.Post(() => Log.Info($"Settled: {handed >> 20} MB of what only the launch read handed back."));
        });
    }
}
