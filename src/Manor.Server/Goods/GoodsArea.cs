/*
 * Connects the goods classes to the server: the routes share one Bag, one Workshop and one
 * HomeScenes, while Furnish and Hear hand out opening stock. Scene items take a longer path, from
 * the useItem route through Bag.Use and world.ItemUses to HomeScenes.Unlock, which Register puts
 * in place.
 */
using Manor.Protocol.Goods;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Goods;

/// <summary>The bag, and everything that turns its goods into something else.</summary>
internal sealed class GoodsArea(World world) : Area
{
    private const string Reason = "start";

    private readonly Bag bag = new(world);
    private readonly Workshop workshop = new(world);
    private readonly HomeScenes scenes = new(world);

    public override IReadOnlyList<string> Migrations => [HomeScenes.Schema];

    public override void Register(Routes routes)
    {
        routes.On("Game", "inventory", bag.Contents);
        routes.On<GoodsRequest>("Game", "useItem", bag.Use);
        routes.On<GoodsRequest>("Game", "sellToStore", bag.Sell);
        routes.On<GoodsRequest>("Game", "compose", workshop.Synthesise);
        routes.On("Game", "getDish", workshop.Ingredients);
        routes.On<GoodsRequest>("Game", "dishCompose", workshop.Cook);
        routes.On<RefineRequest>("Game", "extGem", workshop.Refine).Prepaid();
        routes.On("BuildingController", "sceneList", scenes.List);
        routes.On<GoodsRequest>("BuildingController", "setScene", scenes.Choose);
        world.ItemUses.Register(ItemTypes.Scene, scenes.Unlock);
    }

    public override void Furnish()
    {
        world.Ledger.Grant(Cast.Newcomer, Stocks.Starter, Reason);
        world.Ledger.Grant(Cast.Landowner, Stocks.Landowner, Reason);
        world.Ledger.Grant(Cast.President, Stocks.President, Reason);
        // Extend is called directly instead of Unlock, so no scene item is taken from the bag and
        // no deed is raised.
        scenes.Extend(Cast.Landowner, "1101", terms: 1);
        scenes.Extend(Cast.Landowner, "1104", terms: 2);
        scenes.Extend(Cast.President, "1103", terms: 1);
    }

    public override void Hear(Deed deed)
    {
        if (deed.Kind == DeedKind.Registered)
        {
            // A newly registered player gets the same starter stock that Furnish gives
            // Cast.Newcomer. Deeds of other kinds are ignored here.
            world.Ledger.Grant(deed.PlayerId, Stocks.Starter, Reason);
        }
    }
}
