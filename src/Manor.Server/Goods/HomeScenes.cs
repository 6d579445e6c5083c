/*
 * Keeps scene leases in home_scenes, one row per player and scene, with an expiry time and a
 * chosen flag. Using a scene item arrives at Unlock, which takes the goods and lets Extend write
 * the lease; Choose then marks an owned scene and List reports the state of each one. They all
 * read leases through Running, which hides expired rows, so a lapsed lease counts as not owned
 * although its row stays.
 */
using Manor.Protocol.Goods;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Goods;

/// <summary>
/// Which scenes a player owns, and until when. The book applies a scene without telling the server, and will not apply one that
/// is reported as in use; so a scene is only ever in use after an explicit <see cref="Choose"/>.
/// </summary>
internal sealed class HomeScenes(World world)
{
    public const string Schema = """
        CREATE TABLE home_scenes (
            player_id INTEGER NOT NULL REFERENCES players, item TEXT NOT NULL, expires_at INTEGER NOT NULL,
            chosen INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (player_id, item)) STRICT, WITHOUT ROWID;
        """;

    private const long Term = 30 * Calendar.SecondsInDay;
    private const long Never = long.MaxValue;

    public List<MapzxData> List(Player player) =>
    [
        .. from scene in Catalogue.Items
           where scene.item_type == ItemTypes.Scene
           let lease = Running(player.Id, scene.item_id)
           select new MapzxData
           {
               // An expiry_time of 0 stands both for a scene that is not owned and for one that
               // never ends; have tells them apart.
               id = scene.item_id,
               have = lease is not null,
               is_use = lease?.IsChosen == true,
               expiry_time = lease is { ExpiresAt: not Never } ? lease.ExpiresAt : 0,
           },
    ];

    public void Unlock(Player player, Item_info scene, int count)
    {
        // Extend writes Never for the lasting scene whatever the number of terms, so a second item
        // would buy nothing. The check comes before the goods move.
        var wouldBeWasted = scene.item_id == GoodsTerms.LastingScene && (count > 1 || Running(player.Id, scene.item_id) is not null);
        Refusal.If(wouldBeWasted, "该场景永久有效，无需重复使用");
        world.Ledger.Move(player.Id, Purse.House, scene.item_id, count, "goods.scene");
        Extend(player.Id, scene.item_id, count);
        world.Raise(new Deed(DeedKind.UnlockedScene, player.Id, ItemId: scene.item_id));
    }

    public void Extend(long playerId, string sceneId, int terms)
    {
        // A running lease grows from its present end and stays chosen; a missing or lapsed one
        // starts from now, unchosen. With 10 days left, two terms give 70 days.
        var lease = Running(playerId, sceneId) ?? new Lease(world.Calendar.Now, IsChosen: false);
        // Never is assigned, not added to, since adding a term to long.MaxValue would overflow.
        var expiresAt = sceneId == GoodsTerms.LastingScene ? Never : lease.ExpiresAt + terms * Term;
        world.Db.Run($"REPLACE INTO home_scenes VALUES ({playerId}, {sceneId}, {expiresAt}, {lease.IsChosen})");
    }

    public void Choose(Player player, GoodsRequest request)
    {
        Refusal.If(Running(player.Id, request.item_id) is null, "尚未拥有该场景");
        // One statement sets the flag on the wanted row and clears it on the player's others, so
        // at most one scene is chosen.
        world.Db.Run($"UPDATE home_scenes SET chosen = (item = {request.item_id}) WHERE player_id = {player.Id}");
    }

    private Lease? Running(long playerId, string sceneId) => world.Db.One<Lease>($"""
        SELECT expires_at, chosen FROM home_scenes WHERE player_id = {playerId} AND item = {sceneId} AND expires_at > {world.Calendar.Now}
        """);

    private sealed record Lease(long ExpiresAt, bool IsChosen);
}
