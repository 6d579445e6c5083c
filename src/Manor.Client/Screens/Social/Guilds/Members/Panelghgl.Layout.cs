/*
 * Builds the management window: the guild's banner with its member count, the list of members, and
 * the buttons that dissolve the guild and invite.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Members;

public sealed partial class Panelghgl
{
    /// <summary>
    /// ShowInviteButton passes the same text again when it changes the button's tone.
    /// </summary>
    private const string InviteCaption = "邀请副会长";

    private readonly Image ghlogo;
    private readonly Label ghnametx;
    private readonly Label ghnumtx;
    private readonly Button invite;
    private readonly RowList<Cellghgl> listCell;

    public Panelghgl() => Layout(
        Dialog("公会管理",
            Banner(out ghlogo, out ghnametx, Row(Picture("Icons/friends", 64), Caption("", Theme.Large).As(out ghnumtx))),
            ListOf(out listCell, "暂无成员").Height(980),
            CenteredRow(TextButton("btn解散", "解散公会", Tone.Red, 320), TextButton("btn邀请", InviteCaption, width: 320).As(out invite))
                .Gap(Theme.WideGap)));
}
