/*
 * Ranks players by the gems they staked in a day and shares part of that day's cut among the top
 * ones. On computes places and rewards from the rounds and stakes, both for the screen and for the
 * letters, so the two agree once a day's rounds are settled. RewardFinishedDays gets the days due
 * from CloseFinishedDays, which records them in adventure_rewarded_days as it returns them.
 */
using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Adventure;

/// <summary>The daily ranking by gems staked: today's with the rewards to expect, and yesterday's with those that were sent.</summary>
internal sealed class TopBettors(World world)
{
    public const string Schema = "CREATE TABLE adventure_rewarded_days (day INTEGER PRIMARY KEY) STRICT";

    public List<Dmx_pdDate> List(RankingRequest request)
    {
        Refusal.Unless(request.type is 1 or 2, Refusals.BadOperation);
        // Type 1 is today, whose rewards still change as rounds settle; type 2 is yesterday.
        var isToday = request.type == 1;
        return
        [
            .. from place in On(world.Calendar.Today - (isToday ? 0 : 1))
               let player = world.Players[place.PlayerId]
               select new Dmx_pdDate
               {
                   type = isToday ? "1" : "2",
                   uuid = player.Uuid,
                   username = player.Nickname,
                   avatar = player.Avatar,
                   daily_play = (float)place.Staked,
                   except_income = (float)place.Reward,
               },
        ];
    }

    public void RewardFinishedDays()
    {
        foreach (var day in CloseFinishedDays())
        {
            // Places are numbered before the neighbours are filtered out, so a player behind two
            // of them is still told third place. Rewards that fall to neighbours are not sent and
            // not passed on to others.
            foreach (var (index, place) in On(day).Index().Where(row => row.Item.Reward > 0 && !Cast.IsNeighbour(row.Item.PlayerId)))
            {
                world.Post.Send(new Letter(place.PlayerId, "大冒险冲榜奖励", $"恭喜您获得大冒险每日排行榜第{index + 1}名，请收下奖励。")
                {
                    Attachments = [new(ItemIds.Gem, place.Reward)],
                });
            }
        }
    }

    /// <summary>Marks the days that have ended since the last time as dealt with, and gives them.</summary>
    public List<int> CloseFinishedDays() => world.Db.All<int>($"""
        INSERT INTO adventure_rewarded_days SELECT DISTINCT day FROM adventure_rounds
        WHERE day > (SELECT coalesce(max(day), 0) FROM adventure_rewarded_days) AND day < {world.Calendar.Today} RETURNING day
        """);

    private List<(long PlayerId, decimal Staked, decimal Reward)> On(int day)
    {
        // Unsettled rounds add nothing, as their cut is still 0.
        var pool =
            AdventureRules.RankingShare * world.Db.One<decimal>($"SELECT coalesce(sum(cut), 0) FROM adventure_rounds WHERE day = {day}");
        var top = world.Db.All<(long PlayerId, decimal Staked)>($"""
            SELECT player_id, sum(amount) AS staked FROM adventure_rounds JOIN adventure_stakes USING (period)
            WHERE day = {day} AND raided <> 0 GROUP BY player_id ORDER BY staked DESC, player_id LIMIT {AdventureRules.ListedRanks}
            """);
        // Only the rewarded ranks share the pool; those below are listed with 0. With a cut of 100
        // the pool is 50, and a player who staked 200 of the top ten's 1,000 gets 10.
        var rewarded = top.Take(AdventureRules.RewardedRanks).Sum(place => place.Staked);
        return
        [
            .. top.Select((place, index) =>
                (place.PlayerId, place.Staked, index < AdventureRules.RewardedRanks
                    ? AdventureRules.ShareOf(pool, place.Staked, rewarded)
                    : 0)),
        ];
    }

    public sealed record RankingRequest(int type);
}
