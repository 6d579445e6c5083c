using Manor.Tour;

namespace Manor.Client.Tests;

public sealed class TourTests
{
    public static TheoryData<string> Legs => [.. Leg.All.Select(leg => leg.Name)];

    [Theory]
    [MemberData(nameof(Legs))]
    public void Every_stop_is_sound_and_paints(string leg)
    {
        using var screen = new FrameBuffer(270, 480);

        Leg.All.Single(each => each.Name == leg).Walk(stop =>
        {
            screen.Painter.Invalidate();
            screen.Painter.Paint(stop.Game.Game.Scene);
        });
    }
}
