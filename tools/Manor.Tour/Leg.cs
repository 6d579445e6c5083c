namespace Manor.Tour;

/// <summary>One stretch of the tour, walked in a fresh world. A leg is found by its class; there is no list to edit.</summary>
public abstract class Leg
{
    /// <summary>Every leg, the sheet of the kit first.</summary>
    public static IReadOnlyList<Leg> All { get; } =
    [
        .. typeof(Leg).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Leg)) && !type.IsAbstract)
            .Select(type => (Leg)Activator.CreateInstance(type)!)
            .OrderBy(leg => leg is not Legs.KitLeg).ThenBy(leg => leg.Name, StringComparer.Ordinal),
    ];

    public string Name => GetType().Name[..^nameof(Leg).Length];

    /// <summary>False for a leg of exhibits that no player meets; the benchmark and the soak leave it out.</summary>
    public virtual bool IsPlay => true;

    /// <summary>Plays the leg and hands over each stop.</summary>
    /// <exception cref="PlayException">A stop had a problem, or something faulted on the way.</exception>
    /// <param name="prepare">Sets the fresh world up, for those who want to watch it.</param>
    public void Walk(Action<TourStop> visit, Action<TestWorld>? prepare = null)
    {
        using var world = new TestWorld();
        prepare?.Invoke(world);
        var tour = new Walker(world, visit);
        Walk(tour);
        if (tour.Problems.Count > 0)
        {
            throw new PlayException(string.Join(Environment.NewLine, tour.Problems.Distinct()));
        }
    }

    protected abstract void Walk(Walker tour);
}
