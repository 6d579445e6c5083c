using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>
/// A gift from before the database began. The mailbox's records and the guilds' logs are both furnished from these, so they agree.
/// No gems move: they are already in the purses that the <see cref="Cast"/> starts with.
/// </summary>
internal sealed record PastGift(long GiverId, long RecipientId, decimal Amount, long At)
{
    private const int Count = 104;
    private const int MadeToday = 16;
    private const int SecondsApart = 10_031;

    // The first neighbours are in the president's guild, and the last ones are not.
    private const int Guildmates = 8;
    private const int Outsiders = 11;

    /// <summary>Oldest first: more than a page for the president and the landowner, and some for each of the president's guild.</summary>
    public static IEnumerable<PastGift> All(World world)
    {
        // Not the clock, which may tick between one area's furnishing and the next.
        var began = world.Players[Cast.Newcomer].CreatedAt;
        var elapsedToday = Math.Max(0, began - world.Calendar.StartOfToday);
        for (var age = Count - 1; age >= 0; age--)
        {
            var player = (age % 4) switch
            {
                0 => Cast.President,
                1 when age >= MadeToday => Cast.Landowner,
                _ => Cast.Neighbours[(age / 4 * 2 + age % 2) % Guildmates],
            };
            var outsider = Cast.Neighbours[^(1 + age % Outsiders)];
            var (giver, recipient) = age % 3 == 2 ? (player, outsider) : (outsider, player);
            var secondsAgo = age < MadeToday ? elapsedToday * age / MadeToday : elapsedToday + (age - MadeToday + 1) * SecondsApart;
            yield return new PastGift(giver, recipient, 100m * (1 + age * 7 % 23), began - secondsAgo);
        }
    }
}
