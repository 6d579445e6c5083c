/*
 * Fills a new database with guilds, members, waiting applications, past gifts and one open
 * invitation. A single queue of neighbours supplies the home guild first and then the others, and
 * whoever is left over applies to the home guild. Members must be placed before WriteHistory runs,
 * since GiftShares.Record reads each player's guild and role at that moment.
 */
using Manor.Protocol.Gifts;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>The guilds that a new database starts with: the prepared president's, with a past, and five of the neighbours'.</summary>
internal sealed class GuildFurnisher(World world)
{
    private const int Hour = 3600;

    private static readonly GuildRole[] Following =
    [
        GuildRole.VicePresident, GuildRole.Elder, GuildRole.Elder, .. Enumerable.Repeat(GuildRole.Member, 5),
    ];

    private static readonly (string Name, int Badge, string Notice, int Size)[] NeighbourGuilds =
    [
        ("桃源人家", 3, "采菊东篱下，悠然见南山。休闲养老，来者不拒。", 4),
        ("牧歌联盟", 5, "牛羊成群，奶香四溢！新人申请很快通过。", 3),
        ("寻宝探险队", 4, "每晚八点一起大冒险，胆大的来。", 2),
        ("星夜茶馆", 7, "白天种地，晚上喝茶聊天。", 2),
        ("向阳农社", 2, "新社开张，诚招勤劳的庄园主。", 1),
    ];

    private readonly Roster roster = new(world);
    /// <summary>
    /// The guilds take 20 neighbours, 8 for the home guild and 12 for the rest. Dequeue throws when
    /// the queue is empty, so Cast.Neighbours must hold at least that many.
    /// </summary>
    private readonly Queue<long> unplaced = new(Cast.Neighbours);

    public void Furnish()
    {
        var home = roster.Add("丰收之家", 1, "春种一粒粟，秋收万颗子。每天记得签到喂养，有事找会长！");
        roster.Place(Cast.President, home, GuildRole.President);
        Fill(home, Following);
        foreach (var (name, badge, notice, size) in NeighbourGuilds)
        {
            // The size includes the president, so 4 gives three members and 1 gives none.
            Fill(roster.Add(name, badge, notice), [GuildRole.President, .. Enumerable.Repeat(GuildRole.Member, size - 1)]);
        }

        // Applications are spaced 18,437 seconds apart, oldest first. With two players left, they
        // applied 36,874 and 18,437 seconds ago.
        foreach (var (index, applicant) in unplaced.Index())
        {
            new Applications(world).File(applicant, home, world.Calendar.Now - (unplaced.Count - index) * (5 * Hour + 437));
        }

        WriteHistory();
        var offer = new InvitationRequest(Cast.Landowner.OnWire(), (int)GuildRole.VicePresident);
        new Invitations(world).Invite(world.Players[Cast.President], offer);
    }

    private void Fill(long guildId, GuildRole[] roles)
    {
        foreach (var role in roles)
        {
            roster.Place(unplaced.Dequeue(), guildId, role);
        }
    }

    private void WriteHistory()
    {
        var books = new GiftShares(world);
        foreach (var gift in PastGift.All(world))
        {
            var giver = world.Players[gift.GiverId];
            var fee = GiftTerms.Fee(gift.Amount, GiftTerms.FeeRate((int)giver.GuildRole, giver.IsVip));
            // Record is used instead of Pay, so the books show past shares but no gems are granted
            // for them.
            books.Record(new Deed(DeedKind.Gifted, giver.Id, gift.Amount, OtherId: gift.RecipientId) { Fee = fee }, gift.At);
        }
    }
}
