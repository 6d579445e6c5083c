using System.Globalization;
using Manor.Protocol.Adventure;

namespace Manor.Server.Adventure;

/// <param name="RaidedBits">Bit n is set if room n was raided; 0 until betting closes, when the rooms are drawn.</param>
/// <param name="Prize">What the survivors shared.</param>
internal sealed record Round(long Period, long ClosesAt, int Robbers, int RaidedBits, decimal Prize)
{
    public bool IsSettled => RaidedBits != 0;
    public string Name => Period.ToString(CultureInfo.InvariantCulture);
    public List<int> RaidedRooms => [.. Enumerable.Range(0, AdventureTerms.Rooms).Where(Raids)];

    public bool Raids(int room) => (RaidedBits >> room & 1) == 1;

    public int OutcomeIn(int room) => Raids(room) ? AdventureTerms.Raided : AdventureTerms.Escaped;
}

/// <summary>All that one player has put on one round.</summary>
/// <param name="Winnings">On top of the stake, which a survivor gets back.</param>
internal sealed record Stake(long PlayerId, int Room, decimal Amount, decimal Winnings);
