namespace Manor.Client.World.Home;

/// <summary>Flies a slow figure of eight about where it was put: clouds, bees and butterflies.</summary>
internal sealed class Drift(Vector2 reach, float period) : Component
{
    private Vector2 home;

    /// <summary>Faces the way it flies. The art faces left.</summary>
    public bool TurnsRound { get; init; }

    protected override void OnCreated()
    {
        home = Node.LocalPosition;

        // Its fastest speed, across and (twice as often) up and down, in units a second.
        var speed = MathF.Tau / period * new Vector2(reach.X, 2 * reach.Y).Length();
        Node.Pace = Pacing.For(speed);
    }

    protected override void OnFrame()
    {
        var angle = (float)(Time.Now / period % 1) * MathF.Tau;
        Node.LocalPosition = home + reach * new Vector2(MathF.Sin(angle), MathF.Sin(2 * angle));
        Node.Require<SpriteRenderer>().Mirrored = TurnsRound && reach.X * MathF.Cos(angle) > 0;
    }
}
