namespace Manor.Client.Minigames.Adventure;

/// <summary>The sorting orders of the adventure's map.</summary>
internal static class Depth
{
    public const int Ground = -2000;
    public const int Signs = 2000;
    public const int Stake = 2001;
    public const int Coins = 2002;

    /// <summary>For what stands on the ground at that height of the map: the lower, the nearer.</summary>
    public static int At(float y) => -(int)y;
}
