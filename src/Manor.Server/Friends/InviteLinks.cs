/*
 * Turns the opening of a link into a friendship. PictureOf gives the address of a QR image, Draw
 * renders it, and its link leads to Follow, which notes the inviter. When an account registers,
 * Welcome takes that note and writes the inviter into the newcomer's row.
 */
using System.Text;
using Manor.Protocol.Friends;
using Manor.Server.Core;
using Manor.Server.Shared;
using QRCoder;

namespace Manor.Server.Friends;

/// <summary>A player's invitation link and its QR image. Whoever registers next after a link was opened is that player's friend.</summary>
internal sealed class InviteLinks(World world)
{
    public const string Schema = "CREATE TABLE opened_invite (inviter_id INTEGER NOT NULL REFERENCES players, at INTEGER NOT NULL) STRICT";
    public const string LinkPath = "/invite";
    public const string PicturePath = "/invite.png";

    private const int LifeMinutes = 10;
    private const int PixelsAModule = 10;

    public qrcode_urldata PictureOf(Player player) => new() { qrcode_url = Address(PicturePath, player) };

    public WebAnswer Draw(WebCall call)
    {
        var link = Address(LinkPath, world.Players[call["code"]]);
        return WebAnswer.Png(PngByteQRCodeHelper.GetQRCode(link, QRCodeGenerator.ECCLevel.M, PixelsAModule));
    }

    public WebAnswer Follow(WebCall call)
    {
        var inviter = world.Players[call["code"]];
        // Clearing first keeps the table at one row, so the link opened last counts and Welcome
        // finds one inviter at most.
        world.Db.Run($"DELETE FROM opened_invite");
        world.Db.Run($"INSERT INTO opened_invite VALUES ({inviter.Id}, {world.Calendar.Now})");
        var page = $"{inviter.Nickname}邀请你来庄园！请在{LifeMinutes}分钟内用一个新账号登录游戏，即可成为好友。";
        return new WebAnswer(200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }

    public void Welcome(long newcomerId)
    {
        var since = world.Calendar.Now - LifeMinutes * 60;
        // Deleting and reading in one statement lets an opening serve a single newcomer. One
        // opened exactly 600 seconds ago still counts; an older row stays until the next Follow
        // clears it.
        if (world.Db.One<long>($"DELETE FROM opened_invite WHERE at >= {since} RETURNING inviter_id") is not 0 and var inviterId)
        {
            world.Players.Update(newcomerId, newcomer => newcomer with { InviterId = inviterId });
        }
    }

    private string Address(string path, Player player) => $"{world.PublicUrl}{path}?code={player.Uuid}";
}
