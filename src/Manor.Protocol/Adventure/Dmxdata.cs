namespace Manor.Protocol.Adventure;

/// <summary>The stakes of the round so far, room by room.</summary>
public sealed class Dmxdata
{
    /// <summary>The player's own.</summary>
    public int[]? userBet = new int[AdventureTerms.Rooms];

    public float[]? totalBet = new float[AdventureTerms.Rooms];
}
