/*
 * Builds the guild page: a picture of the hall with a caption and one button, above the list of
 * guilds.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Joining;

public sealed partial class Paneljrgh
{
    /// <summary>
    /// Starts empty; Refresh writes it, by whether the player has a guild.
    /// </summary>
    private readonly Label jrBtn_tx;
    private readonly RowList<Celljrgh> listCell;

    public Paneljrgh() => Layout(
        Page("公会",
            Box(Column(
                    Caption("结伴经营 共享丰收", Theme.Heading, Theme.Gold),
                    TextButton("btn_1", "", Tone.Amber, 330, icon: "Icons/guild").As(out jrBtn_tx))
                    .Gap(Theme.WideGap).Packed(Align.Center).Width(400).Pin(Anchor.Left, 26, -10))
                .Skin("Guilds/hall").Height(360),
            ListOf(out listCell, "还没有公会，来创建第一个吧").Grow()));
}
