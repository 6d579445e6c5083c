/*
 * Builds the founding form: a grid of badges, the fields for name and notice, the price and two
 * buttons. The other part of the class fills the badge cells when the form is shown, reads the
 * fields and handles the taps.
 */
using Manor.Client.Screens.Home;
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Joining;

public sealed partial class Panelcjgh
{
    private readonly InputField name_inputField;
    private readonly InputField notice_inputField;
    /// <summary>
    /// Badges count from 1 and the array from 0, so index 0 holds the picture of badge 1.
    /// </summary>
    private readonly Sprite?[] ListlogoSpr = [.. Enumerable.Range(1, GuildTerms.BadgeCount).Select(BadgeSprite)];
    /// <summary>
    /// One cell for each picture, in the same order. Field initialisers run before the
    /// constructor's body, so the cells are there when the grid takes their nodes.
    /// </summary>
    private readonly CellghLogo[] ListCell = [.. Enumerable.Range(1, GuildTerms.BadgeCount).Select(_ => new CellghLogo())];

    public Panelcjgh() => Layout(
        Dialog("创建公会",
            Titled("公会徽章", Grid(4, 188, [.. ListCell.Select(cell => cell.Node)]).Pad(24).Skin(Skins.Well)),
            Titled("公会名字", Field("name", $"最多{GuildTerms.LongestName}个字", limit: GuildTerms.LongestName).As(out name_inputField)),
            Titled("公会公告",
                Field("notice", "向大家介绍一下你的公会吧", InputKind.Paragraph, GuildTerms.LongestNotice).Height(180).As(out notice_inputField)),
            CenteredRow(Text("创建费用"), GemAmount(out _, ((float)GuildTerms.FoundingPrice).Amount())),
            CenteredRow(TextButton("btn_ESC1", "取消", Tone.Blue), TextButton("btn_1", "创建", Tone.Amber)).Gap(Theme.WideGap))
        .With(new CoversTabBar()));

    private static Node Titled(string title, Node content) => Column(Text(title).Left(), content).Gap(8);
}
