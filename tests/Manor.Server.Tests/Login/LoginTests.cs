/*
 * Covers logging in, from the web request that yields a token to the game connection that presents
 * it, and the accounts and head images players then see. Each test gets its own TestServer;
 * TokenFor only fetches a token, while Login also enters the game with it.
 */
using System.Text;
using Manor.Protocol;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Login;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Nothing_is_served_before_a_good_token_or_after_a_bad_one()
    {
        var player = server.Connect();
        Assert.Equal(Refusals.LoginExpired, player.Refused("UserController", "getUserMoney"));
        Assert.Equal(Refusals.WrongToken, player.Refused("Index", "enter"));

        player.Enter(server.TokenFor("newcomer"));
        player.Ask("Index", "index");

        // A wrong token on a connection already logged in also ends that login, so the request
        // that worked above is refused next.
        Assert.Equal(Refusals.WrongToken, player.Refused("Index", "enter", new { token = "guess" }));
        Assert.Equal(Refusals.LoginExpired, player.Refused("Index", "index"));
    }

    [Fact]
    public void The_prepared_accounts_differ_as_promised()
    {
        var newcomer = server.Login("newcomer");
        var landowner = server.Login("landowner").Entered;
        var president = server.Login("president").Entered;

        Assert.Equal(["Index_enter", "p_redpoint"], newcomer.Frames.Select(frame => frame.Ext));
        Assert.Equal(("100001", 0, "1.0.1"), (newcomer.Uuid, newcomer.Entered.is_real_name, newcomer.Entered.version));
        Assert.Equal(("0", 0, 1), (landowner.guild_id, landowner.is_vip, landowner.is_real_name));
        Assert.InRange(landowner.gem, 1_900_000, 2_100_000);
        Assert.Equal(1, president.is_vip);
    }

    [Fact]
    public void An_account_is_made_once_and_its_token_outlives_a_restart_without_being_stored()
    {
        // The quote and the SQL comment marks in the name must be stored as plain data, without
        // breaking a statement.
        var token = server.TokenFor("小明'; --");
        var uuid = server.Login("小明'; --").Uuid;
        Assert.Equal(400, server.Web("POST", "/api/user/wechatLogin", ("code", " ")).Status);

        // The game is closed first, so the files are complete and free to read. Latin-1 maps every
        // byte to one character, which lets binary files be searched for the token.
        server.Game.Dispose();
        Assert.All(Directory.GetFiles(server.Options.DataDir), file =>
            Assert.DoesNotContain(token, File.ReadAllText(file, Encoding.Latin1), StringComparison.Ordinal));

        server.Restart();
        var player = server.Connect();
        player.Enter(token);
        Assert.Equal(uuid, player.Uuid);
        Assert.False(player.Stored.IsNeighbour);
    }

    [Fact]
    public void Every_head_image_is_served() => Assert.All(Cast.Neighbours, id =>
    {
        var answer = server.Web("GET", new Uri(server.World.Players[id].Avatar).PathAndQuery);
        // A PNG file carries these three letters after its first byte.
        Assert.Equal("PNG"u8, answer.Body.AsSpan(1, 3));
    });
}
