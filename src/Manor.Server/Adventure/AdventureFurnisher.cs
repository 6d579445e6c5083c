/*
 * Fills the adventure's tables with past rounds by driving Rounds through the same open, stake and
 * settle steps as live play. Furnish notes the cast's gems, plays the days from oldest to newest,
 * marks the finished ones as rewarded, and then evens out what each member won or lost.
 */
using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Adventure;

/// <summary>Plays a few rounds on each of the last three days, so that the records and both rankings have something to show.</summary>
internal sealed class AdventureFurnisher(World world, Rounds rounds)
{
    private const int RoundsADay = 5;
    private const int NeighbourStakes = 14;
    private const int RoundSeconds = AdventureRules.BettingSeconds + AdventureRules.SettlingSeconds;

    private static readonly long[] Regulars = [Cast.Landowner, Cast.President];

    /// <summary>
    /// The days run oldest first because Rounds takes the highest period as the latest round, so
    /// periods must rise with time.
    /// </summary>
    public void Furnish()
    {
        var purses = Regulars.Concat(Cast.Neighbours).ToDictionary(id => id, Gems);
        PlayDay(daysAgo: 2, Regulars);
        PlayDay(daysAgo: 1, []);
        PlayDay(daysAgo: 0, []);
        // Only the marking is wanted, so the returned days are ignored: the minute job then finds
        // these days dealt with and sends no letters for them.
        new TopBettors(world).CloseFinishedDays();

        // Whatever their luck, the cast start with the gems that they were given.
        foreach (var (playerId, gems) in purses)
        {
            // A member who went from 500 gems to 530 pays 30 to the house; one who fell to 480
            // receives 20 from it.
            var gain = Gems(playerId) - gems;
            (Purse from, Purse to) = gain > 0 ? (playerId, Purse.House) : (Purse.House, (Purse)playerId);
            world.Ledger.Move(from, to, ItemIds.Gem, Math.Abs(gain), "adventure.furnish");
        }
    }

    private decimal Gems(long playerId) => world.Ledger.Balance(playerId, ItemIds.Gem);

    private void PlayDay(int daysAgo, long[] guests)
    {
        for (var left = RoundsADay; left > 0; left--)
        {
            // Closing times lie one full round apart, and the last is one RoundSeconds before now,
            // so today's final round is already over when the first player sits down.
            var round = rounds.Open(world.Calendar.Now - daysAgo * Calendar.SecondsInDay - left * RoundSeconds);
            for (var stake = 0; stake < NeighbourStakes; stake++)
            {
                rounds.LetANeighbourStake(round);
            }

            foreach (var guest in guests)
            {
                rounds.AddStake(round, guest, world.Random.Next(AdventureTerms.Rooms), 10 * world.Random.Next(1, 20));
            }

            rounds.Settle(round);
        }
    }
}
