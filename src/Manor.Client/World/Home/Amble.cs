namespace Manor.Client.World.Home;

/// <summary>An animal that stands a while, then takes a few hopping steps to another spot near home.</summary>
internal sealed class Amble(float reach, float hop) : Component
{
    private const float SecondsPerStep = 0.28f;
    private const float StepLength = 9;

    private Vector2 home;

    protected override void OnCreated()
    {
        home = Node.LocalPosition;

        // A hop is quick, but short and seldom: stepped this often it still looks smooth.
        Node.Pace = Pacing.Fastest;
    }

    protected override void OnShown() => StartRoutine(Wander());

    private IEnumerator Wander()
    {
        while (true)
        {
            yield return Wait.Seconds(Game.Random.Range(1.5f, 6));
            var (from, to) = (Node.LocalPosition.X, home.X + Game.Random.Range(-reach, reach));
            var steps = MathF.Ceiling(Math.Abs(to - from) / StepLength);
            Node.Require<SpriteRenderer>().Mirrored = to > from;
            for (var taken = 0f; taken < steps;)
            {
                yield return null;
                taken = Math.Min(steps, taken + Time.Delta / SecondsPerStep);
                Node.LocalPosition = new Vector2(float.Lerp(from, to, taken / steps), home.Y + hop * Math.Abs(MathF.Sin(taken * MathF.PI)));
            }
        }
    }
}
