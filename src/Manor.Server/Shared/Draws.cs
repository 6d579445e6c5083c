namespace Manor.Server.Shared;

internal static class Draws
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Picks each choice in proportion to its weight.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var roll = random.NextDouble() * choices.Sum(weight);
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0)
            {
                return choice;
            }
        }

        // Rounding can leave a sliver of the roll over.
        return choices.Last(choice => weight(choice) > 0);
    }
}
