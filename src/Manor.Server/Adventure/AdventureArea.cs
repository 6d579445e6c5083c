using Manor.Server.Core;

namespace Manor.Server.Adventure;

/// <summary>The adventure: players hide their gems in eight rooms, robbers raid some, and the survivors share the loot.</summary>
internal sealed class AdventureArea : Area
{
    private const string Controller = "BattleRound";

    private readonly World world;
    private readonly Rounds rounds;
    private readonly Seats seats;

    public AdventureArea(World world)
    {
        this.world = world;
        rounds = new Rounds(world);
        seats = new Seats(world, rounds);
    }

    public override IReadOnlyList<string> Migrations => [Rounds.Schema, Seats.Schema, TopBettors.Schema];

    public override void Register(Routes routes)
    {
        var (table, ranking) = (new Table(world, rounds, seats), new TopBettors(world));
        routes.On("Match", "siteDown", table.SitDown);
        routes.On(Controller, "standUp", table.StandUp);
        routes.On<Table.BetRequest>(Controller, "betting", table.Bet).Prepaid();
        routes.On<Table.RoomRequest>(Controller, "changeRoom", table.ChangeRoom);
        routes.On(Controller, "getRecord", new Records(world, rounds).Of);
        routes.On<TopBettors.RankingRequest>(Controller, "getTopBettorsByGame", (_, request) => ranking.List(request));

        // In this order, so that a day's last round is settled before the day is rewarded.
        routes.Every(TimeSpan.FromSeconds(1), table.Tick);
        routes.Every(TimeSpan.FromMinutes(1), ranking.RewardFinishedDays);
    }

    public override void Furnish() => new AdventureFurnisher(world, rounds).Furnish();

    public override void OnStart() => seats.Clear();

    public override void OnDisconnect(long playerId) => seats.Leave(playerId);
}
