/*
 * Checks what happens to a data folder across server starts: new areas and migrations are applied
 * to existing data, older code is turned away, and a folder serves one server at a time. The
 * restarts keep the same data, so each start builds on what the one before left.
 */
using Manor.Protocol;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Core;

public sealed class InstallerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_area_can_join_and_grow_in_an_old_database_and_is_furnished_once()
    {
        var wool = server.World.Ledger.Balance(Cast.Newcomer, ItemIds.Wool);
        server.Restart(withAreas: [typeof(ShopArea)]);
        // Leaves an order in the table under the old schema, for the added column to be tested on.
        server.Login("landowner").Ask("Shop", "buy", new { count = 1 });
        server.Restart(withAreas: [typeof(LaterShopArea)]);

        Assert.Equal("none", server.World.Db.One<string>($"SELECT note FROM shop_orders"));
        // The area has started twice by now, yet its gift of 7 wool is there once.
        Assert.Equal(wool + 7, server.World.Ledger.Balance(Cast.Newcomer, ItemIds.Wool));

        // The folder has had a migration that this version of the area does not list, so the start
        // is refused. The next line shows that the refusal did the data no harm.
        Assert.Throws<DataFolderException>(() => server.Restart(withAreas: [typeof(ShopArea)]));
        server.Restart(withAreas: [typeof(LaterShopArea)]);
    }

    [Fact]
    public void A_second_server_on_the_same_folder_stops_and_says_why()
    {
        var error = Assert.Throws<DataFolderException>(() => new GameServer(server.Options));

        Assert.Contains(server.Options.DataDir, error.Message, StringComparison.Ordinal);
        // The server that holds the folder must still work after the failed attempt.
        server.Login("newcomer");
    }

    private sealed class LaterShopArea(World world) : ShopArea(world)
    {
        /// <summary>
        /// Appended after the inherited entries, so those already applied keep their places and
        /// only the new one is left to run.
        /// </summary>
        public override IReadOnlyList<string> Migrations => [.. base.Migrations, "ALTER TABLE shop_orders ADD note TEXT DEFAULT 'none'"];
    }
}
