/*
 * Stores until when a player owns each decoration and which one a building wears. Fragments are
 * paid through the ledger and turned into days by Extend, while Wear picks among the decorations
 * that are still owned. Nothing clears a row when it expires; each reader compares expires_at with
 * the present time instead. A decoration's fragment and its building are not stored in the
 * catalogue lookups here but worked out from the digits of its item id.
 */
using System.Globalization;
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;
using Calendar = Manor.Server.Shared.Calendar;

namespace Manor.Server.Farm;

/// <summary>A decoration is owned for as many days as its fragments have bought, and a building wears one at a time.</summary>
internal sealed class Decorations(World world)
{
    public const string Schema = """
        CREATE TABLE decorations (
            player_id INTEGER NOT NULL REFERENCES players, item TEXT NOT NULL, building INTEGER NOT NULL,
            expires_at INTEGER NOT NULL, worn INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (player_id, item)) STRICT;
        """;

    public const int FragmentType = 4;
    public const int DecorationType = 6;

    private const int DaysPerFragment = 3;
    /// <summary>
    /// The distance between the two ids of a pair: fragment 101 would belong to decoration 201.
    /// </summary>
    private const int FragmentToDecoration = 100;

    /// <summary>
    /// Null when the building wears nothing or what it wears has expired. The worn mark outlasts
    /// the expiry, so buying more days puts the same decoration back on.
    /// </summary>
    public Item_info? Worn(long playerId, int building) => Catalogue.FindItem(world.Db.One<string>($"""
        SELECT item FROM decorations WHERE player_id = {playerId} AND building = {building} AND worn AND expires_at > {world.Calendar.Now}
        """) ?? "");

    public List<JYZZX_Data> List(long playerId, int building)
    {
        Buildings.RequireAnimals(building);
        var worn = Worn(playerId, building);
        return
        [
            .. from item in For(building)
               let expiry = ExpiryOf(playerId, item.item_id)
               select new JYZZX_Data
               {
                   item_id = item.item_id,
                   building_type = building,
                   expiry_time = expiry,
                   have = expiry > world.Calendar.Now,
                   is_use = item == worn,
                   frag_num = (float)world.Ledger.Balance(playerId, FragmentOf(item)),
               },
        ];
    }

    public void Wear(long playerId, int building, string itemId)
    {
        // This also refuses a building that has no decorations at all, so no separate check of the
        // type is needed.
        Refusal.Unless(For(building).Any(item => item.item_id == itemId), "这个装饰不能用在这里");
        Refusal.Unless(ExpiryOf(playerId, itemId) > world.Calendar.Now, "还没有这个装饰");
        // One statement marks the chosen item and unmarks the building's others, which keeps a
        // building to one worn decoration.
        world.Db.Run($"UPDATE decorations SET worn = (item = {itemId}) WHERE player_id = {playerId} AND building = {building}");
        world.Raise(new Deed(DeedKind.Decorated, playerId, ItemId: itemId));
    }

    /// <param name="named">The fragment, when used from the bag; its decoration, when used from the decoration screen.</param>
    public void UseFragments(Player player, Item_info named, int count)
    {
        var decoration = named.item_type == DecorationType ? named : Catalogue.Item(Shifted(named, FragmentToDecoration));
        world.Ledger.Pay(player.Id, FragmentOf(decoration), count, "farm.decoration");
        // Widened before multiplying, since a large count times three would overflow an int.
        Extend(player.Id, decoration, (long)count * DaysPerFragment);

        // The decoration screen does not ask again by itself.
        if (named == decoration)
        {
            world.Pushes.Send(player.Id, "BuildingController_decoList", List(player.Id, BuildingOf(decoration)));
        }
    }

    public void Furnish(long playerId)
    {
        foreach (var item in Catalogue.Items.Where(item => item is { item_type: DecorationType, item_pz: <= 3 }))
        {
            // A lower item_pz lasts longer: 1 gives 30 days, 2 gives 20 and 3 gives 10. Extend
            // must come before the UPDATE below, which needs the row to exist.
            Extend(playerId, item, days: 40 - 10 * item.item_pz);
            world.Ledger.Grant(playerId, FragmentOf(item), 2, "start");
            world.Db.Run($"UPDATE decorations SET worn = {item.item_pz == 2} WHERE player_id = {playerId} AND item = {item.item_id}");
        }
    }

    private static IEnumerable<Item_info> For(int building) =>
        Catalogue.Items.Where(item => item.item_type == DecorationType && BuildingOf(item) == building);

    private static int NumberOf(Item_info item) => int.Parse(item.item_id, CultureInfo.InvariantCulture);

    /// <summary>
    /// Going through a number drops leading zeros, so this finds the partner only when ids are
    /// written without them.
    /// </summary>
    private static string Shifted(Item_info item, int by) => (NumberOf(item) + by).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The last digit picks the building: 201 gives 2, and 200 gives 1.
    /// </summary>
    private static int BuildingOf(Item_info decoration) => NumberOf(decoration) % 10 + 1;

    private static string FragmentOf(Item_info decoration) => Shifted(decoration, -FragmentToDecoration);

    private long ExpiryOf(long playerId, string itemId) =>
        world.Db.One<long>($"SELECT expires_at FROM decorations WHERE player_id = {playerId} AND item = {itemId}");

    private void Extend(long playerId, Item_info decoration, long days)
    {
        // Days are added to what is left, or to now if it has run out: two fragments buy 6 days,
        // so 4 remaining days become 10, while an expired decoration gets just 6.
        var expiry = Math.Max(world.Calendar.Now, ExpiryOf(playerId, decoration.item_id)) + days * Calendar.SecondsInDay;
        // A new row starts unworn by the column's default; on an existing one only the expiry
        // changes, so worn stays as it was.
        world.Db.Run($"""
            INSERT INTO decorations (player_id, item, building, expires_at)
            VALUES ({playerId}, {decoration.item_id}, {BuildingOf(decoration)}, {expiry})
            ON CONFLICT DO UPDATE SET expires_at = excluded.expires_at
            """);
    }
}
