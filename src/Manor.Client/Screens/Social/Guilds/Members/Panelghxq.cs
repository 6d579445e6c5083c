/*
 * Shows the guild whose id Addghid is given. That call starts the member list, which sends the
 * guildDetail requests; Addinfo takes an answer, writes the banner and hands the members back to
 * the list.
 */
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>A look into any guild: its notice and its members.</summary>
public sealed class Panelghxq : UIBase
{
    /// <summary>
    /// Attached to the recycling list in the layout; it keeps the guild's id and asks for the
    /// pages.
    /// </summary>
    private readonly SvPage_ghxq svPage_Ghxq = new();
    private readonly Image ghlogo;
    private readonly Label ghName;
    private readonly Label ghNotice;

    public Panelghxq() => Layout(
        Dialog("公会详情",
            Banner(out ghlogo, out ghName, BannerNotice(out ghNotice)),
            RecyclingList("暂无成员").Height(1020).With(svPage_Ghxq)));

    public void Addghid(string guildId) => svPage_Ghxq.ChangeBag(guildId);

    public void Addinfo(ghxqData detail)
    {
        var guild = detail.guild_info;
        Log.Error(guild.notice);
        (ghName.Text, ghNotice.Text, ghlogo.Sprite) = (guild.name, guild.notice, BadgeSprite(guild.badge));
        svPage_Ghxq.Addinfo([.. detail.guild_members.data.OfType<guild_members_info>()]);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
}
