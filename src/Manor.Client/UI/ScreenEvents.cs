using System.Diagnostics.Tracing;

namespace Manor.Client.UI;

/// <summary>
/// Which screens open and close, for whoever listens: a trace with `dotnet-trace collect -p PID --providers Manor-Screens`
/// shows them beside the frames, and the benchmark books frames to a screen only once it is open. A listener that comes later
/// first hears the screens already open. Nothing is written while nobody listens.
/// </summary>
[EventSource(Name = "Manor-Screens")]
internal sealed class ScreenEvents : EventSource
{
    public static readonly ScreenEvents Log = new();

    // How many of each are open, in every game of the process.
    private readonly Dictionary<string, int> open = [];

    private ScreenEvents()
    {
    }

    /// <param name="screen">The screen's class, as <c>UIManager</c> names its panels.</param>
    [Event(1, Level = EventLevel.Informational)]
    public void Opened(string screen)
    {
        lock (open)
        {
            open[screen] = open.GetValueOrDefault(screen) + 1;
        }

        if (IsEnabled())
        {
            WriteEvent(1, screen);
        }
    }

    /// <summary>Hidden, parked or destroyed.</summary>
    [Event(2, Level = EventLevel.Informational)]
    public void Closed(string screen)
    {
        lock (open)
        {
            if (open.GetValueOrDefault(screen) <= 1)
            {
                open.Remove(screen);
            }
            else
            {
                open[screen]--;
            }
        }

        if (IsEnabled())
        {
            WriteEvent(2, screen);
        }
    }

    protected override void OnEventCommand(EventCommandEventArgs command)
    {
        if (command.Command != EventCommand.Enable)
        {
            return;
        }

        string[] already;
        lock (open)
        {
            already = [.. open.Keys];
        }

        foreach (var screen in already)
        {
            WriteEvent(1, screen);
        }
    }
}
