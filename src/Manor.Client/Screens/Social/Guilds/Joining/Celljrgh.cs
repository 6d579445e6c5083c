/*
 * Shows one guild with its badge, president, member count and notice, and offers to join it or
 * look at its details. Addinfo copies the record into the labels and keeps it in Add, from which
 * both buttons take the guild's id when tapped.
 */
using Manor.Client.Screens.Social.Guilds.Members;
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Joining;

/// <summary>A guild in the list.</summary>
public sealed class Celljrgh : UIBase
{
    private readonly Image ghHeadicon;
    private readonly Image badge;
    private readonly Label NameText;
    private readonly Label CYnumText;
    private readonly Label HznameText;
    private readonly Label ggtipsText;
    private readonly Node ownMark;

    public Celljrgh() => Layout(
        Card(Picture(null, 170).As(out badge),
            Column(
                Row(Nickname(out NameText, Theme.Heading), Badge("已加入", Theme.Green).As(out ownMark)),
                Row(HeadImage(out ghHeadicon, 56),
                    Note("会长"), Nickname(out HznameText, Theme.Small).Grow(),
                    Picture("Icons/friends", 48), Text().Left().Width(76).As(out CYnumText)).Gap(8),
                Paragraph("", Theme.Small, Theme.SoftInk).PlayerWritten().Height(84).As(out ggtipsText))
                .Gap(2).Grow(),
            Column(SmallButton("btn_1", "加入"), SmallButton("btn_2", "详情", Tone.Blue)).Gap(6).Width(170)));

    public guildData Add { get; private set; } = new();

    public void Addinfo(guildData guild)
    {
        Add = guild;
        NameText.Text = guild.name;
        CYnumText.Text = guild.member_count.Plain();
        HznameText.Text = guild.president_name;
        // Line breaks become spaces, so a notice of many short lines doesn't use up the low box.
        ggtipsText.Text = guild.notice.ReplaceLineEndings(" ");
        badge.Sprite = BadgeSprite(guild.badge);
        ownMark.Active = guild.id == Player.ghid;
        // The tone shows the membership at the time of filling. joinGuild checks again at the tap,
        // because the player may have got or left a guild since then.
        GetUIControlZJ<Button>("btn_1")?.Restyle("加入", Membership.HasGuild ? Tone.Grey : Tone.Green);
        IconHelper.GetInstance.SetHeadImage(guild.avatar, ghHeadicon);
    }

    public void joinGuild()
    {
        if (Membership.HasGuild)
        {
            TipsHelper.Toast("你已经有公会了!!无法加入");
        }
        else
        {
            WSMgr.Send("Guild", "joinGuild", new { guild_id = Add.id });
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_1", joinGuild);
        // The callback hands the detail window this guild's id, which makes it start that guild's
        // member list from the beginning.
        OnBtnClick("btn_2", () => UIManager.Show<Panelghxq>(detail => detail.Addghid(Add.id)));
    }
}
