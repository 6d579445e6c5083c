namespace Manor.Client.World.Home;

/// <summary>Flies a slow figure of eight about where it was put: clouds, bees and butterflies.</summary>
internal sealed class Drift(Vector2 reach, float period) : Component
{
    private Vector2 home;

    /// <summary>Faces the way it flies. The art faces left.</summary>
    public bool TurnsRound { get; init; }

    protected override void OnCreated() => home = Node.LocalPosition;

    protected override void OnFrame()
    {
        var (angle, speed) = (AngleAt(Time.Now), SpeedAt(Time.Now));
        Node.Pace = Pacing.For(speed, SpeedAt(Time.Now + Pacing.Step(speed)));
        Node.LocalPosition = home + reach * new Vector2(MathF.Sin(angle), MathF.Sin(2 * angle));
        Node.Require<SpriteRenderer>().Mirrored = TurnsRound && reach.X * MathF.Cos(angle) > 0;
    }

    private float AngleAt(double time) => (float)(time / period % 1) * MathF.Tau;

    // Across and (twice as often) up and down: fast where it crosses the middle, slow at the ends of its loops.
    private float SpeedAt(double time)
    {
        var angle = AngleAt(time);
        return (MathF.Tau / period * reach * new Vector2(MathF.Cos(angle), 2 * MathF.Cos(2 * angle))).Length();
    }
}
