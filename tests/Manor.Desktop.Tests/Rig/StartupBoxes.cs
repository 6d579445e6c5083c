using System.Globalization;
using Manor.Desktop.Sdl;
using Manor.Engine.Drawing;

namespace Manor.Desktop.Tests.Rig;

/// <summary>The box in which the game says why it did not start.</summary>
internal static class StartupBoxes
{
    /// <summary>Waits for the box, the window of the game's class that is as wide as a box, and clicks its button.</summary>
    public static async Task AnswerAsync(string display)
    {
        using var patience = new CancellationTokenSource(Child.Patience);
        while (true)
        {
            foreach (var window in (await Child.OutputOfAsync(display, "xdotool", "search", "--onlyvisible", "--class", "manor")).Split('\n'))
            {
                var size = await Child.OutputOfAsync(display, "xdotool", "getwindowgeometry", "--shell", window);
                if (size.Contains($"WIDTH={StartupBox.Width}\n", StringComparison.Ordinal))
                {
                    var height = int.Parse(size.Split("HEIGHT=")[1].Split('\n')[0], CultureInfo.InvariantCulture);
                    var button = NoticeCard.ButtonArea(StartupBox.Width, height).Center;
                    await Child.OutputOfAsync(display, "xdotool", "mousemove", "--window", window, $"{(int)button.X}", $"{(int)button.Y}", "click", "1");
                    return;
                }
            }

            await Task.Delay(100, patience.Token);
        }
    }
}
