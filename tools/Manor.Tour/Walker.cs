namespace Manor.Tour;

/// <param name="Name">The panel's name, and the variant if there is one.</param>
public sealed record TourStop(string Name, HeadlessGame Game, Component Screen);

/// <summary>What a leg walks with.</summary>
public sealed class Walker(TestWorld world, Action<TourStop> visit)
{
    public TestWorld World { get; } = world;

    internal List<string> Problems { get; } = [];

    /// <summary>Waits for the screen, lets it settle, checks it and makes it a stop. It should be the front-most one.</summary>
    /// <param name="variant">Tells several stops at one screen apart.</param>
    /// <param name="settle">Seconds for pop-ins to end and toasts to leave; 0 to catch a moment.</param>
    public T Stop<T>(HeadlessGame game, string variant = "", float settle = 0.8f) where T : Component
    {
        var screen = game.Panel<T>();
        game.Wait(settle);
        var name = variant.Length == 0 ? typeof(T).Name : $"{typeof(T).Name}-{variant}";
        Problems.AddRange(ScreenAudit.Problems(game, screen.Node).Select(problem => $"{name}: {problem}"));
        visit(new TourStop(name, game, screen));
        return screen;
    }
}
