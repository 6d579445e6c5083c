/*
 * Plays a window that is seen, hidden and seen again to a ScreenSaver, and collects in a list what
 * it passes on.
 */
using Manor.Desktop.Sdl;

namespace Manor.Desktop.Tests;

public sealed class ScreenSaverTests
{
    [Fact]
    public void The_screen_is_kept_awake_only_while_the_game_asks_and_its_window_is_seen()
    {
        List<bool> held = [];
        var saver = new ScreenSaver(held.Add);

        saver.Follow(isWindowSeen: true);
        saver.StayAwake();
        foreach (var seen in new[] { true, true, false, false, true })
        {
            saver.Follow(seen);
        }

        // Only changes arrive: the seven calls give three entries, with nothing added for a
        // repeated true or false.
        Assert.Equal([true, false, true], held);
    }
}
