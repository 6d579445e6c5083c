using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>Proof that an ad was watched. A key is good once, for an hour, and only for the player it was made for.</summary>
internal sealed class RewardKeys(World world)
{
    public const string Schema = """
        CREATE TABLE reward_keys (
            digest TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, expires_at INTEGER NOT NULL) STRICT;
        """;

    private const int LifeSeconds = 3600;

    public string Mint(long playerId)
    {
        var key = Secrets.Create();
        world.Db.Run($"DELETE FROM reward_keys WHERE expires_at <= {world.Calendar.Now}");
        world.Db.Run($"INSERT INTO reward_keys VALUES ({Secrets.Digest(key)}, {playerId}, {world.Calendar.Now + LifeSeconds})");
        return key;
    }

    /// <summary>Uses the key up, or refuses. If the request is refused later on, the key stays good.</summary>
    public void Redeem(long playerId, string key)
    {
        var used = world.Db.Run($"""
            DELETE FROM reward_keys WHERE digest = {Secrets.Digest(key)} AND player_id = {playerId} AND expires_at > {world.Calendar.Now}
            """);
        Refusal.If(used == 0, "广告奖励已失效，请重新观看");
        world.Raise(new Deed(DeedKind.WatchedAd, playerId));
    }
}
