using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home;

/// <summary>
/// Sits on the corner of a button that plays an ad, and shows only to a player who would have to watch it. It asks what the
/// button asks, on the server's clock, so it appears as VIP ends while the screen is open.
/// </summary>
internal sealed class VideoMark : Component
{
    private Image mark = null!;

    public static Node Create() => Picture("Icons/video", 64).Pin(Anchor.TopLeft, -14, 18).With(new VideoMark());

    protected override void OnShown()
    {
        mark = Node.Require<Image>();
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var wanted = !GM.IsVip && GM.Player.no_adv != 1;
        if (mark.Enabled != wanted)
        {
            mark.Enabled = wanted;
        }
    }
}
