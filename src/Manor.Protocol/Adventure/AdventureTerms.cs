namespace Manor.Protocol.Adventure;

/// <summary>The numbers on which both ends of the adventure agree. On the wire, rooms count from 0.</summary>
public static class AdventureTerms
{
    public const int Rooms = 8;

    // The values of curStep.
    public const int Betting = 1;
    public const int Settling = 2;

    // The values of isWin and is_win.
    public const int SatOut = 0;
    public const int Escaped = 1;
    public const int Raided = 2;

    /// <summary>The gems that one stake of the tier costs; 0 for what is no tier.</summary>
    public static int GemsOf(int tier) => tier switch
    {
        1 => 1,
        2 => 10,
        3 => 100,
        _ => 0,
    };
}
