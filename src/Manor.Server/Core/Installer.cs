/*
 * Runs in three passes over the areas: all migrations, then first-time furnishing, then the start
 * hooks. The order matters, since furnishing may write to any table and needs the cast's players,
 * which the shared step creates first.
 */
using Manor.Server.Shared;

namespace Manor.Server.Core;

/// <summary>Brings a database, new or old, up to date. Each area counts its own migrations, so areas never collide.</summary>
internal static class Installer
{
    private const string SharedName = "Shared";

    private static readonly string[] SharedMigrations = [Players.Schema, Ledger.Schema, Tallies.Schema, RewardKeys.Schema];

    public static void Install(World world)
    {
        world.Db.RunScript("""
            CREATE TABLE IF NOT EXISTS areas (
                name TEXT PRIMARY KEY, version INTEGER NOT NULL, furnished INTEGER NOT NULL DEFAULT 0) STRICT
            """);

        Migrate(world, SharedName, SharedMigrations);
        foreach (var area in world.Areas)
        {
            Migrate(world, area.Name, area.Migrations);
        }

        FurnishOnce(world, SharedName, () => Cast.Create(world));
        foreach (var area in world.Areas)
        {
            FurnishOnce(world, area.Name, area.Furnish);
        }

        foreach (var area in world.Areas)
        {
            area.OnStart();
        }
    }

    private static void Migrate(World world, string name, IReadOnlyList<string> migrations)
    {
        var version = world.Db.One<int>($"SELECT version FROM areas WHERE name = {name}");
        if (version > migrations.Count)
        {
            throw DataFolderException.Newer(world.Options.DataDir);
        }

        // The stored version is the number of scripts already run: at version 2 of 3, only the
        // third runs. Inserting or reordering scripts would break this count.
        foreach (var script in migrations.Skip(version))
        {
            world.Db.RunScript(script);
        }

        // Updates the version alone on conflict; replacing the whole row would reset the furnished
        // flag and furnish the area again.
        world.Db.Run($"""
            INSERT INTO areas (name, version) VALUES ({name}, {migrations.Count}) ON CONFLICT DO UPDATE SET version = excluded.version
            """);
    }

    private static void FurnishOnce(World world, string name, Action furnish)
    {
        // Matches a row only while its flag is 0, so Migrate must have inserted the row before.
        if (world.Db.Run($"UPDATE areas SET furnished = 1 WHERE name = {name} AND NOT furnished") == 1)
        {
            furnish();
        }
    }
}
