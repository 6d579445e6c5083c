/*
 * Turns an account name into a player and a player into the data a client starts with. IssueToken
 * finds or creates the account and returns a fresh token, Identify leads from that token back to
 * the player's id, and Enter takes the id, announces the login and gathers the answer. The tokens
 * table links the first two steps and holds digests only.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Login;

/// <summary>The way in: an authorisation code names a local account and buys a token, and the token logs in.</summary>
internal sealed class Entrance(World world)
{
    private const int LongestAccountName = 32;
    private const int TokensPerPlayer = 16;

    /// <summary>Makes the account at its first use. Earlier tokens stay good, so that a player can have several windows.</summary>
    public string IssueToken(string code)
    {
        var account = Check.Text(code, "账号", LongestAccountName);
        // The nullable type tells a missing account, which is then created, from a found id. The
        // name column ignores ASCII case, so "Anna" and "anna" reach the same player.
        var playerId = world.Db.One<long?>($"SELECT player_id FROM accounts WHERE name = {account}") ?? CreateAccount(account);
        var token = Secrets.Create();
        // The token itself is not stored, so the caller's copy cannot be read back from the
        // database later.
        world.Db.Run($"INSERT INTO tokens (digest, player_id) VALUES ({Secrets.Digest(token)}, {playerId})");
        // Runs after the insert, so the new token counts among the 16 kept; a 17th pushes out the
        // one with the lowest id. SQLite takes OFFSET only after a LIMIT, and -1 means no limit.
        world.Db.Run($"""
            DELETE FROM tokens WHERE id IN (
                SELECT id FROM tokens WHERE player_id = {playerId} ORDER BY id DESC LIMIT -1 OFFSET {TokensPerPlayer})
            """);
        return token;
    }

    /// <summary>
    /// Looking a token up does not use it up: it logs in again until newer ones displace it.
    /// </summary>
    public long Identify(Request login) =>
        world.Db.One<long?>($"SELECT player_id FROM tokens WHERE digest = {Secrets.Digest(login.Payload<Credentials>().token)}")
        ?? throw new Refusal(Refusals.WrongToken);

    public EnterData Enter(long playerId)
    {
        // The areas hear first, so that the answer includes whatever they settle at login.
        world.Raise(new Deed(DeedKind.LoggedIn, playerId));
        world.RedDots.Refresh(playerId);

        // Player and balances are read only after the deed, since its handlers may change both.
        var player = world.Players[playerId];
        var money = world.Ledger.MoneyOf(playerId);
        return new EnterData
        {
            uuid = player.Uuid,
            nickname = player.Nickname,
            avatar = player.Avatar,
            is_vip = player.IsVip ? 1 : 0,
            vip_day = player.VipUntil.ToString(CultureInfo.InvariantCulture),
            gem = money.gem,
            gold = money.gold,
            money = money.money,
            milk = money.milk,
            wool = money.wool,
            egg = money.egg,
            refine_ticket = money.refine_ticket,
            lottery_ticket = money.lottery_ticket,
            sign_ticket = money.sign_ticket,
            day_active = (float)world.Tallies.Get(playerId, Tally.DayActivity),
            weekly_active = (float)world.Tallies.Get(playerId, Tally.WeekActivity),
            version = world.Options.ClientVersion,
            guild_id = player.GuildId.ToString(CultureInfo.InvariantCulture),
            home_level = player.HomeLevel,
            parent_id = player.InviterId.ToString(CultureInfo.InvariantCulture),
            role = (int)player.GuildRole,
            is_real_name = player.IsVerified ? 1 : 0,
            agent_level = player.ManorRank,
        };
    }

    /// <summary>
    /// The player comes first because the account row refers to its id. The deed comes last, so its
    /// handlers find the account and the starter kit in place.
    /// </summary>
    private long CreateAccount(string account)
    {
        var playerId = world.Players.Create().Id;
        world.Db.Run($"INSERT INTO accounts VALUES ({account}, {playerId})");
        world.Ledger.Grant(playerId, Cast.StarterKit, "start");
        world.Raise(new Deed(DeedKind.Registered, playerId));
        return playerId;
    }

    private sealed record Credentials
    {
        public string token { get; init; } = "";
    }
}
