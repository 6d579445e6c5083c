/*
 * Keeps the level and the running upgrade of each player's buildings in one table. StartUpgrade
 * takes the gold and stores an end time but leaves the level alone; FinishUpgrades raises the
 * level once that time has come. It runs by the clock and also at the start of Of, so a building
 * read through Of does not show an upgrade that is already over. The home's level is copied to the
 * player as well, and whatever changes it must keep that copy in step.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Farm;

/// <param name="EndsAt">When the running upgrade ends; 0, like <paramref name="StartedAt"/>, when there is none.</param>
internal sealed record Building(int Type, int Level, long StartedAt, long EndsAt)
{
    public bool IsUpgrading => EndsAt != 0;

    public Build_info Row => Catalogue.FindBuilding(Type, Level)!;
}

/// <summary>Levels and upgrades.</summary>
internal sealed class Buildings(World world)
{
    public const string Schema = """
        CREATE TABLE buildings (
            player_id INTEGER NOT NULL REFERENCES players, type INTEGER NOT NULL, level INTEGER NOT NULL,
            started_at INTEGER NOT NULL, ends_at INTEGER NOT NULL, PRIMARY KEY (player_id, type)) STRICT;
        CREATE INDEX buildings_by_end ON buildings (ends_at);
        """;

    private const string Unknown = "建筑不存在";

    public static void RequireAnimals(int type) =>
        Refusal.Unless(type is >= BuildingTypes.CowShed and <= BuildingTypes.ChickenCoop, Unknown);

    public Building Of(long playerId, int type)
    {
        // Without this check an unknown type would pass for a building at level 1, because a
        // missing row means just that.
        Refusal.If(Catalogue.FindBuilding(type, 1) is null, Unknown);
        FinishUpgrades();
        return world.Db.One<Building>(
                $"SELECT type, level, started_at, ends_at FROM buildings WHERE player_id = {playerId} AND type = {type}")
            ?? new Building(type, 1, 0, 0);
    }

    /// <param name="shownLevel">The level whose price the player saw. An upgrade that ended meanwhile makes the next one
    /// dearer than that, so it is refused rather than charged.</param>
    public void StartUpgrade(long playerId, int type, int? shownLevel = null)
    {
        var building = Of(playerId, type);
        Refusal.If(building.IsUpgrading, "建筑正在升级中");
        Refusal.If(shownLevel is { } level && level != building.Level, "建筑等级已变化，请查看新的升级费用");
        var next = Catalogue.FindBuilding(type, building.Level + 1) ?? throw new Refusal("当前建筑等级已满");
        world.Ledger.Pay(playerId, ItemIds.Gold, Check.Exact(next.Consume), "farm.upgrade");

        var (now, seconds) = (world.Calendar.Now, long.Parse(next.Time, CultureInfo.InvariantCulture));
        // The row keeps the old level until the end: 600 seconds begun at 1,000 end at 1,600, and
        // the first FinishUpgrades from then on adds the level. REPLACE also covers a building
        // that had no row yet.
        world.Db.Run($"REPLACE INTO buildings VALUES ({playerId}, {type}, {building.Level}, {now}, {now + seconds})");
        world.Raise(new Deed(DeedKind.Upgraded, playerId));
    }

    /// <summary>Runs by the clock too, since a home's level counts elsewhere whether or not its owner has looked.</summary>
    public void FinishUpgrades()
    {
        // The range starts at 1 to pass over idle buildings, whose ends_at is 0. RETURNING gives
        // the level after the raise, which is what the player's copy needs.
        var finished = world.Db.All<(long PlayerId, int Type, int Level)>($"""
            UPDATE buildings SET level = level + 1, started_at = 0, ends_at = 0
            WHERE ends_at BETWEEN 1 AND {world.Calendar.Now} RETURNING player_id, type, level
            """);
        foreach (var home in finished.Where(building => building.Type == BuildingTypes.Home))
        {
            world.Players.Update(home.PlayerId, player => player with { HomeLevel = home.Level });
        }
    }

    public void Furnish(long playerId, int homeLevel)
    {
        for (var type = BuildingTypes.Home; type <= BuildingTypes.ChickenCoop; type++)
        {
            // The division drops the remainder: with a homeLevel of 6, types 2 and 3 get level 5.
            // A player who already has these rows makes the INSERT fail.
            world.Db.Run($"INSERT INTO buildings VALUES ({playerId}, {type}, {homeLevel - type / 2}, 0, 0)");
        }

        world.Players.Update(playerId, player => player with { HomeLevel = homeLevel });
    }
}
