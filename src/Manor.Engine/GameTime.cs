namespace Manor.Engine;

/// <summary>The two clocks of a game: game time, which <see cref="Scale"/> slows or stops, and real time.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    // After a stall the world picks up where it was, rather than leaping or running a backlog of fixed steps.
    private const float LongestStep = 0.34f;

    private double fixedNow;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }

    internal void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        RealNow += realSeconds;
        Delta = Math.Min(realSeconds, LongestStep) * Scale;
        Now += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (fixedNow + FixedStep > Now)
        {
            return false;
        }

        fixedNow += FixedStep;
        return true;
    }
}
