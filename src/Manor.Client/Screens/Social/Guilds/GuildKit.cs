using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds;

/// <summary>The pictures and pieces of layout that the guild screens share.</summary>
internal static class GuildKit
{
    public const string Gem = "Item/gem";

    public static Sprite? BadgeSprite(int number) => ResMgr.GetInstance.LoadRes<Sprite>("GhLogo/icon_qz_0" + number.Plain());

    public static Sprite? RoleSprite(string role) => ResMgr.GetInstance.LoadRes<Sprite>("公会身份/" + role);

    /// <summary>The guild's badge and name on blue cloth, above whatever else is given.</summary>
    public static Node Banner(out Image badge, out Label name, params ReadOnlySpan<Node> lines) =>
        Box(Picture(null, 200).Pin(Anchor.Left, 30, 4).As(out badge),
            Column(Caption("", Theme.Heading, Theme.Gold).Left().PlayerWritten().Height(64).As(out name))
                .With(lines).Gap(4).Packed(Align.Center).Inset(250, 22, 36, 32))
            .Skin("Guilds/banner").Height(260);

    /// <summary>The notice, for a <see cref="Banner"/>.</summary>
    public static Node BannerNotice(out Label notice) =>
        Paragraph("", Theme.Small, Color.White).Bold().Outlined(Theme.Blue).PlayerWritten().Height(128).As(out notice);

    /// <summary>A head image with a medal on its corner.</summary>
    public static Node Portrait(out Image head, out Image medal, float size = 120) =>
        HeadImage(out head, size).With(Picture(null, size * 0.5f).Pin(Anchor.BottomRight, 10, -10).As(out medal));

    public static Node Nickname(out Label name, float size = Theme.Large) => Text("", size).Left().PlayerWritten().As(out name);

    /// <summary>A line of small print.</summary>
    public static Node Note(string text = "") => Text(text, Theme.Small, Theme.SoftInk).Left();

    public static Node GemAmount(out Label amount, string text = "") =>
        Row(Picture(Gem, 52), Text(text, Theme.Large, Theme.Purple).As(out amount)).Gap(4);
}
