/*
 * Joins the friends feature to the server. Register binds the client's calls and two web paths to
 * FriendBook, Referrals and InviteLinks, which share nothing but the world and its database. Hear
 * passes on deeds raised elsewhere, so that commissions, invitations and opened scenes follow from
 * play without a request of their own.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Friends;

/// <summary>Inviting friends, the income that they bring, and the manor rank that enough of them earn.</summary>
internal sealed class FriendArea(World world) : Area
{
    private const string Controller = "UserController";

    private readonly Referrals referrals = new(world);
    private readonly InviteLinks links = new(world);
    private readonly FriendBook book = new(world);

    public override IReadOnlyList<string> Migrations => [Referrals.Schema, InviteLinks.Schema, FriendBook.Schema];

    public override void Register(Routes routes)
    {
        routes.On(Controller, "friendIndex", book.Summary);
        routes.On<ListRequest>(Controller, "friendsList", (player, request) => book.List(player, request.lower_type, request.page));
        routes.On(Controller, "friendIncomeList", referrals.Statement);
        routes.On(Controller, "ManorUpgrade", book.Promote);
        routes.On("Wechat", "generate", links.PictureOf);
        routes.Get(InviteLinks.PicturePath, links.Draw);
        routes.Get(InviteLinks.LinkPath, links.Follow);
    }

    public override void Furnish() => new Settlers(world).Furnish();

    public override void Hear(Deed deed)
    {
        // Commission.For decides which deeds pay, so each goes in unfiltered. A registration pays
        // nothing, hence the invitation bound below brings no income until the newcomer's later
        // deeds.
        referrals.Reward(deed);
        switch (deed.Kind)
        {
            case DeedKind.Registered:
                links.Welcome(deed.PlayerId);
                break;
            case DeedKind.UnlockedScene:
                book.NoteScene(deed.PlayerId, deed.ItemId);
                break;
        }
    }

    private sealed record ListRequest(int lower_type, int page);
}
