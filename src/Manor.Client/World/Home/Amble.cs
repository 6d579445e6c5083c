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
            var stride = (to - from) / steps;

            // The first step is taken at once, and as long as a step at its pace: the frames that follow come at that pace.
            var (taken, seconds) = (0f, 1f / PaceAt(0, stride));
            while (taken < steps)
            {
                taken = Math.Min(steps, taken + seconds / SecondsPerStep);
                Node.Pace = PaceAt(taken, stride);
                Node.LocalPosition = new Vector2(float.Lerp(from, to, taken / steps), home.Y + hop * Math.Abs(MathF.Sin(taken * MathF.PI)));
                yield return null;
                seconds = Time.Delta;
            }
        }
    }

    private int PaceAt(float taken, float stride)
    {
        var speed = SpeedAt(taken, stride);
        return Pacing.For(speed, SpeedAt(taken + Pacing.Step(speed) / SecondsPerStep, stride));
    }

    // A hop is quick where it leaves and meets the ground, and slow at its top.
    private float SpeedAt(float taken, float stride) =>
        new Vector2(stride, hop * MathF.PI * MathF.Cos(taken * MathF.PI)).Length() / SecondsPerStep;
}
