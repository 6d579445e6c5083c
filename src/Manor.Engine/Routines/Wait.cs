namespace Manor.Engine.Routines;

/// <summary>
/// What a routine may yield to pause. A wait holds no state, so one can be kept and yielded again. A routine may also yield
/// null (one frame), other steps (run to their end) or a <see cref="Routine"/> (until it is done).
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.Late };
    public static Wait FixedStep { get; } = new() { Phase = FramePhase.FixedStep };

    internal FramePhase Phase { get; private init; } = FramePhase.Frame;
    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until background work has ended, well or badly; the routine then goes on on the main thread.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
