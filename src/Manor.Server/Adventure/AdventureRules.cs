namespace Manor.Server.Adventure;

/// <summary>The adventure's times, odds and shares. The rules text in the client's content states them too.</summary>
internal static class AdventureRules
{
    public const int BettingSeconds = 30;

    /// <summary>Time for the slowest robber to reach the farthest room, and for the result to be read.</summary>
    public const int SettlingSeconds = 13;

    /// <summary>The house's share of what the raided lose.</summary>
    public const decimal Cut = 0.10m;

    /// <summary>The share of a day's cut that goes to that day's top bettors.</summary>
    public const decimal RankingShare = 0.5m;

    public const int RewardedRanks = 10;
    public const int ListedRanks = 30;

    /// <summary>How far back the raids on each room are counted.</summary>
    public const int CountedRounds = 100;

    public static readonly (int Robbers, double Weight)[] RobberOdds = [(1, 40), (2, 35), (3, 25)];
    public static readonly (int Tier, double Weight)[] NeighbourTiers = [(1, 15), (2, 60), (3, 25)];

    /// <summary>A part of a sum, cut to the hundredths that the screens show.</summary>
    public static decimal ShareOf(decimal sum, decimal part, decimal whole) => decimal.Truncate(sum * part / whole * 100) / 100;
}
