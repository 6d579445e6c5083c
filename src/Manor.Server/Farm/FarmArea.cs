/*
 * Connects the home map's requests, timed work and item uses to the classes that carry them out.
 * World creates the area, whose constructor builds one Buildings, one Decorations and one
 * ReservePlans, and hands the first two to Feeds. Register then binds each request to a handler,
 * and the handlers pass on the player's id or the player. Status is the common answer to looking
 * at a building and to upgrading it.
 */
using Manor.Protocol.Farm;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Farm;

/// <summary>The home map's buildings: upgrades, feeds, decorations and the beehive's reserve plans.</summary>
internal sealed class FarmArea : Area
{
    /// <summary>
    /// Decorations pushes its list under the name BuildingController_decoList, spelled out there,
    /// so a change here has to be made there too.
    /// </summary>
    private const string Controller = "BuildingController";

    private readonly World world;
    private readonly Buildings buildings;
    private readonly Decorations decorations;
    private readonly Feeds feeds;
    private readonly ReservePlans plans;

    /// <summary>
    /// World creates areas by reflection with itself as the only argument, so this constructor must
    /// stay public and keep this signature.
    /// </summary>
    public FarmArea(World world)
    {
        this.world = world;
        (buildings, decorations, plans) = (new(world), new(world), new(world));
        // Made last because it takes the two objects assigned above.
        feeds = new Feeds(world, buildings, decorations);
    }

    /// <summary>
    /// The three scripts are joined with nothing between them, so each must end with its own
    /// semicolon.
    /// </summary>
    public override IReadOnlyList<string> Migrations => [Buildings.Schema + Decorations.Schema + ReservePlans.Schema];

    public override void Register(Routes routes)
    {
        routes.On<BuildingRequest>(Controller, "checkUpgradeStatus", (player, request) => Status(player, request.building_type));
        // Prepaid, because the client has already taken the gold off its counter; a refusal must
        // send it the true balances.
        routes.On<BuildingRequest>(Controller, "startUpgrade", Upgrade).Prepaid();
        routes.On<FeedRequest>(Controller, "normalFeed", (player, request) => feeds.FeedFree(player, request.animal_type));
        routes.On<FeedRequest>(Controller, "advFeed", (player, request) => feeds.FeedAfterAd(player, request.animal_type, request.key));
        routes.On<BuildingRequest>(Controller, "decoList", (player, request) => decorations.List(player.Id, request.building_type));
        // Decorate returns nothing, which selects the overload that answers with an empty object.
        routes.On<BuildingRequest>(Controller, "setQuality", Decorate);
        routes.On(Controller, "combList", player => plans.OnOffer(player.Id));
        routes.On(Controller, "myCombList", player => plans.Held(player.Id));
        routes.On<PlanRequest>(Controller, "buyComb", (player, request) => plans.Buy(player.Id, request.comb_type)).Prepaid();
        routes.Every(TimeSpan.FromSeconds(1), buildings.FinishUpgrades);
        routes.Every(TimeSpan.FromMinutes(1), plans.PayBack);
        // Both item types share one handler, which tells from the item whether a fragment or its
        // decoration was named.
        world.ItemUses.Register(Decorations.FragmentType, decorations.UseFragments);
        world.ItemUses.Register(Decorations.DecorationType, decorations.UseFragments);
    }

    public override void Furnish()
    {
        // The number is the home's level; the other buildings' levels are derived from it.
        foreach (var (playerId, level) in new[] { (Cast.Landowner, 6), (Cast.President, 4) })
        {
            buildings.Furnish(playerId, level);
            decorations.Furnish(playerId);
            plans.Furnish(playerId);
        }
    }

    private void Decorate(Player player, BuildingRequest request) => decorations.Wear(player.Id, request.building_type, request.item_id);

    private startUpgrade_Data Upgrade(Player player, BuildingRequest request)
    {
        // The upgrade is stored first, so that the status read next already carries its start and
        // end times, still with the old level.
        buildings.StartUpgrade(player.Id, request.building_type, request.level);
        return Status(player, request.building_type);
    }

    private startUpgrade_Data Status(Player player, int type)
    {
        // Of may finish upgrades, so everything below must use this one result. When idle both
        // times are 0, which makes upgrade_time 0 as well.
        var building = buildings.Of(player.Id, type);
        // The home is not fed, so its feed count and yield are sent as 0.
        var hasAnimals = type != BuildingTypes.Home;
        return new startUpgrade_Data
        {
            building_id = building.Row.ID,
            building_type = type,
            level = building.Level,
            status = building.IsUpgrading ? startUpgrade_Data.Upgrading : startUpgrade_Data.Idle,
            upgrade_start_time = building.StartedAt,
            upgrade_end_time = building.EndsAt,
            upgrade_time = building.EndsAt - building.StartedAt,
            remain_times = hasAnimals ? feeds.LeftToday(player.Id, type) : 0,
            get_item_num = hasAnimals ? feeds.Yield(player, building) : 0,
        };
    }

    /// <param name="level">For an upgrade, the level whose price the player was shown; a client may leave it out.</param>
    private sealed record BuildingRequest(int building_type, string item_id = "", int? level = null);

    private sealed record FeedRequest(int animal_type, string key = "");

    private sealed record PlanRequest(int comb_type);
}
