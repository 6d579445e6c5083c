using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home;

/// <summary>Sits on the corner of a button that plays an ad, and shows only to a player who would have to watch it.</summary>
internal sealed class VideoMark : Component
{
    public static Node Create() => Picture("Icons/video", 64).Pin(Anchor.TopLeft, -14, 18).With(new VideoMark());

    protected override void OnShown() => Node.Require<Image>().Enabled = GM.Player is { isVip: 0, no_adv: not 1 };
}
