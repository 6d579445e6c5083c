/*
 * Creates ready-made friends for two prepared accounts, with income records to show. Furnish calls
 * Gather for each earner; Gather settles the direct friends first, because the indirect ones are
 * hung beneath them. Settle creates one account, and WriteHistory adds past commissions for the
 * first of each group. The running number in settled spans both earners and gives each friend an
 * id and a name.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Friends;

/// <summary>The friends whom the prepared accounts have already invited: enough for the landowner to rise one rank.</summary>
internal sealed class Settlers(World world)
{
    /// <summary>Below the cast, so that new accounts keep following the neighbours.</summary>
    private const long FirstId = 90_001;

    private const int WithHistory = 24;
    private const int SecondsApart = 29_000;

    /// <summary>
    /// 13 places and 20 folk share no divisor, so the paired names repeat only after 260; Furnish
    /// settles 248.
    /// </summary>
    private static readonly string[] Places = ["河畔", "山脚", "桥头", "村口", "林间", "湖边", "田埂", "谷仓", "花圃", "果园", "柳岸", "云端", "石巷"];
    private static readonly string[] Folk =
        ["阿牛", "小鹿", "木匠", "茶客", "豆豆", "画师", "渔翁", "小雀", "花匠", "米粒", "厨娘", "牧童", "团子", "旅人", "蜜蜂", "阿福", "麦穗", "铃铛", "春妮", "老伯"];

    private static readonly string[] Scenes = ["1100", "1101", "1102", "1103", "1104"];

    private int settled;

    public void Furnish()
    {
        Gather(Cast.Landowner, direct: 216, indirect: 12);
        Gather(Cast.President, direct: 14, indirect: 6);
    }

    private void Gather(long earnerId, int direct, int indirect)
    {
        // Must be read before the loop, as Settle advances the counter: 90001 for the landowner,
        // 90229 for the president.
        var firstFriend = FirstId + settled;
        for (var index = 0; index < direct; index++)
        {
            Settle(earnerId, earnerId, index);
        }

        for (var index = 0; index < indirect; index++)
        {
            // Spreads the indirect friends over the first five direct ones, so direct must be at
            // least 5. Twelve fall as 3, 3, 2, 2, 2.
            Settle(earnerId, firstFriend + index % 5, index);
        }
    }

    private void Settle(long earnerId, long inviterId, int index)
    {
        var (now, number) = (world.Calendar.Now, settled++);
        var id = world.Players.Create(Places[number % Places.Length] + Folk[number % Folk.Length], FirstId + number).Id;
        // The newest joined 87,000 seconds ago, a little over a day. One in twenty stays
        // unverified, which leaves the landowner 206 valid friends of 216.
        var friend = world.Players.Update(id, player => player with
        {
            InviterId = inviterId,
            CreatedAt = now - (index + 3) * SecondsApart,
            IsVerified = index % 20 != 19,
            VipUntil = index % 3 == 0 ? now + 365 * Calendar.SecondsInDay : 0,
        });
        if (index < WithHistory)
        {
            WriteHistory(earnerId, friend, index);
        }
    }

    /// <summary>Books only: what these deeds paid is part of the account's starting purse.</summary>
    private void WriteHistory(long earnerId, Player friend, int index)
    {
        var (referrals, isDirect) = (new Referrals(world), friend.InviterId == earnerId);
        // The square bunches entries near the present: 0, 700 and 2,800 seconds ago, up to 370,300
        // at index 23. That is still later than the friend's CreatedAt.
        var lately = world.Calendar.Now - index * index * 700;
        Book(DeedKind.Refined, 20 + index * 37 % 90, lately);
        Book(DeedKind.WatchedAd, 1, lately - 60);
        Book(friend.IsVip ? DeedKind.BoughtVip : DeedKind.BoughtPlan, Protocol.Vip.VipTerms.Price, friend.CreatedAt + 600);
        // Opens four, three or two scenes as index % 3 is 0, 1 or 2. Index 0 gives remainders 0,
        // 2, 4, 1, 3 against a limit of 3, so only 1102 stays shut.
        foreach (var scene in Scenes.Where((_, place) => (index + place * 2) % 5 <= 3 - index % 3))
        {
            new FriendBook(world).NoteScene(friend.Id, scene);
            Book(DeedKind.UnlockedScene, 1, friend.CreatedAt + 900);
        }

        void Book(DeedKind kind, decimal amount, long at)
        {
            var due = Commission.For(new Deed(kind, friend.Id, amount))!;
            // An indirect friend's cash commissions come out null and leave no entry. Amounts are
            // written without the rank factor.
            if ((isDirect ? due : due.ForIndirectInviter()) is { } paid)
            {
                referrals.Record(earnerId, friend.Id, isDirect, paid, at);
            }
        }
    }
}
