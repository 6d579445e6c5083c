/*
 * Connects the login code to the outside: it creates the account and token tables, adds the
 * ready-made accounts, and registers the socket and web routes. Token requests go on to Entrance,
 * while the other handlers answer from the world or the head images.
 */
using Manor.Protocol.Account;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Login;

/// <summary>What every session needs: a token, the heartbeat, the balances, head images and ad reward keys.</summary>
internal sealed class LoginArea(World world) : Area
{
    private readonly Entrance entrance = new(world);

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE accounts (name TEXT PRIMARY KEY COLLATE NOCASE, player_id INTEGER NOT NULL REFERENCES players) STRICT;
        CREATE TABLE tokens (id INTEGER PRIMARY KEY, digest TEXT NOT NULL UNIQUE, player_id INTEGER NOT NULL REFERENCES players) STRICT;
        """,
    ];

    public override void Register(Routes routes)
    {
        // The heartbeat needs a route but changes nothing, so its handler is empty.
        routes.On("Index", "index", _ => { });
        routes.On("UserController", "getUserMoney", player => world.Ledger.MoneyOf(player.Id));
        routes.Post("/api/user/wechatLogin", ExchangeCode);
        routes.Post(RewardKeyData.Path, MintRewardKey);
        // Heads count from 1, and each pass has its own variable, so each route keeps serving its
        // own head.
        foreach (var head in Enumerable.Range(1, HeadImages.Count))
        {
            routes.Get(HeadImages.PathOf(head), _ => HeadImages.Serve(head));
        }
    }

    /// <summary>
    /// These names lead to players of the cast, so using one as a code opens that player instead of
    /// creating another.
    /// </summary>
    public override void Furnish() => world.Db.Run($"""
        INSERT INTO accounts VALUES ('newcomer', {Cast.Newcomer}), ('landowner', {Cast.Landowner}), ('president', {Cast.President})
        """);

    private WebAnswer ExchangeCode(WebCall call) =>
        WebAnswer.Json(new TokenData { code = "0", result = new result { token = entrance.IssueToken(call["code"]) } });

    private WebAnswer MintRewardKey(WebCall call) =>
        WebAnswer.Json(new RewardKeyData { key = world.RewardKeys.Mint(world.Players[call[RewardKeyData.UserField]].Id) });
}
