/*
 * Wires guilds into the server: their tables, their routes, two timers and their answers to deeds.
 * A gift made elsewhere arrives at Hear as a deed and goes to GiftShares.Pay, which books it and
 * pays the officers. Applications and GiftShares keep their records in the database, so the new
 * instances made in Hear work on the same rows as those behind the routes.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>Guilds: who is in which, how they get there, and what officers earn from gifts.</summary>
internal sealed class GuildArea(World world) : Area
{
    private const string Controller = "Guild";

    public override IReadOnlyList<string> Migrations => [Roster.Schema, Applications.Schema, Invitations.Schema, GiftShares.Schema];

    public override void Register(Routes routes)
    {
        var (guilds, roster, books) = (new GuildDirectory(world), new Roster(world), new GuildBooks(world));
        var (applications, invitations) = (new Applications(world), new Invitations(world));
        // The player is discarded for guildList and guildDetail, so members and outsiders get the
        // same answer.
        routes.On(Controller, "guildList", _ => guilds.List());
        routes.On<GuildRequest>(Controller, "guildDetail", (_, request) => guilds.Detail(request));
        routes.On<FoundingRequest>(Controller, "createGuild", guilds.Found).Prepaid();
        routes.On<NoticeRequest>(Controller, "setNotice", guilds.SetNotice);
        routes.On<GuildRequest>(Controller, "quitGuild", roster.Quit);
        routes.On<RemovalRequest>(Controller, "kickPeople", roster.Remove);
        routes.On<GuildRequest>(Controller, "joinGuild", applications.Apply);
        routes.On<GuildRequest>(Controller, "applyList", applications.List);
        routes.On<Verdict>(Controller, "applyPass", applications.Decide);
        routes.On<InvitationRequest>(Controller, "inviteVice", invitations.Invite);
        routes.On<Verdict>(Controller, "inviteVicePass", invitations.Answer);
        routes.On<GuildRequest>(Controller, "gemDetail", books.Totals);
        routes.On<LogRequest>(Controller, "gemLogs", books.Transfers);
        routes.On<LogRequest>(Controller, "incomeLogs", books.Incomes);
        // Each turn settles at most one application, so three that fall due together take three
        // turns, about three seconds.
        routes.Every(TimeSpan.FromSeconds(1), applications.LetNeighboursDecide);
        routes.Every(TimeSpan.FromSeconds(1), invitations.LetNeighboursAnswer);
    }

    public override void Furnish() => new GuildFurnisher(world).Furnish();

    public override void Hear(Deed deed)
    {
        switch (deed.Kind)
        {
            case DeedKind.Gifted:
                new GiftShares(world).Pay(deed);
                break;
            // The deed covers any way of joining, so an accepted application and any other
            // admission that raises it both clear the player's remaining applications.
            case DeedKind.JoinedGuild:
                new Applications(world).WithdrawAll(deed.PlayerId);
                break;
        }
    }
}
