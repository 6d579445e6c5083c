namespace Manor.Protocol.Friends;

/// <summary>A rung of the ladder that inviting friends climbs.</summary>
/// <param name="Level">Its <c>agent_level</c>; 1 and 2 are not used.</param>
/// <param name="ValidFriends">How many it takes to reach it.</param>
public sealed record ManorRank(int Level, string Name, int ValidFriends)
{
    public static IReadOnlyList<ManorRank> Ladder { get; } =
        [new(0, "普通庄园", 0), new(3, "白银庄园", 200), new(4, "黄金庄园", 500), new(5, "皇家庄园", 1000)];

    /// <summary>Nothing at the top.</summary>
    public static ManorRank? Above(int level) => Ladder.FirstOrDefault(rank => rank.Level > level);
}
