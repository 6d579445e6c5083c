/*
 * Lets players edit their profile and pass a one-time identity check that pays a reward, and
 * answers two web requests for the notices and the download link. Register ties each route to its
 * handler. Profile text goes through Check.Text before it is stored: nickname, QQ and WeChat end
 * up in the player record through world.Players.Update, while the signature has a table of its
 * own. Verify refuses bad requests first, then sets the flag, raises a deed and grants the reward.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Account;

/// <summary>The profile, the real-name check, and the web API's notices and download link.</summary>
internal sealed class AccountArea(World world) : Area
{
    /// <summary>
    /// Bounds the QQ and WeChat entries as well as the nickname.
    /// </summary>
    private const int LongestName = 14;
    private const int LongestSignature = 400;

    private static readonly Lot[] VerificationReward = [new(ItemIds.Gold, 2_000), new(ItemIds.Gem, 20), new(ItemIds.LotteryTicket, 1)];

    /// <summary>
    /// The primary key allows one signature per player, and a player who has never written one has
    /// no row.
    /// </summary>
    public override IReadOnlyList<string> Migrations =>
        ["CREATE TABLE signatures (player_id INTEGER PRIMARY KEY REFERENCES players, text TEXT NOT NULL) STRICT"];

    public override void Register(Routes routes)
    {
        routes.On<NicknameRequest>("UserController", "updateUserNickname", Rename);
        routes.On<ProfileRequest>("UserController", "updateUserInfo", UpdateProfile);
        routes.On<RealNameRequest>("UserController", "recRealName", Verify);
        routes.Get("/api/index/notice", _ => WebAnswer.Json(Notices.On(world.Calendar.Time)));
        routes.Get("/api/index/getDownloadUrl", _ =>
            WebAnswer.Json(new resultData { result = new() { downloadUrl = world.Options.DownloadUrl } }));
    }

    private void Rename(Player player, NicknameRequest request)
    {
        var nickname = Check.Text(request.nickname, "昵称", LongestName);
        world.Players.Update(player.Id, stored => stored with { Nickname = nickname });
    }

    private void UpdateProfile(Player player, ProfileRequest request)
    {
        // All three texts are checked before the first write, so a signature that is refused
        // cannot leave QQ and WeChat already changed.
        var qq = Check.Text(request.qq, "QQ号", LongestName, mayBeEmpty: true);
        var wechat = Check.Text(request.wechat_num, "微信号", LongestName, mayBeEmpty: true);
        var signature = Check.Text(request.sign, "签名", LongestSignature, mayBeEmpty: true, multiline: true);

        // A client that has never seen a value sends it empty, and has no way to clear one: empty means unchanged.
        world.Players.Update(player.Id, stored =>
            stored with { Qq = qq == "" ? stored.Qq : qq, Wechat = wechat == "" ? stored.Wechat : wechat });
        if (signature != "")
        {
            // Replaces the player's earlier row, if there is one.
            world.Db.Run($"INSERT OR REPLACE INTO signatures VALUES ({player.Id}, {signature})");
        }
    }

    // Only the fact is kept; the name and the number are looked at and dropped.
    private List<Item_info> Verify(Player player, RealNameRequest request)
    {
        // This is what limits the reward to one per player: the flag set below makes a later
        // request stop here.
        Refusal.If(player.IsVerified, "您已完成实名认证");
        Refusal.If(string.IsNullOrWhiteSpace(request.name) || !IdentityNumber.IsValid(request.card_id), "姓名或身份证号有误");
        world.Players.Update(player.Id, stored => stored with { IsVerified = true });
        world.Raise(new Deed(DeedKind.Verified, player.Id));
        return world.Ledger.Grant(player.Id, VerificationReward, "account.verified");
    }

    private sealed record NicknameRequest(string nickname = "");

    private sealed record ProfileRequest(string qq = "", string wechat_num = "", string sign = "");

    private sealed record RealNameRequest(string name = "", string card_id = "");
}
