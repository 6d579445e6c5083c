using System.Collections;

namespace Manor.Engine.Routines;

/// <summary>A running sequence of steps that pauses at each yield.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round durations; without this a one-second wait would take an extra frame.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator> calls = new();
    private readonly int epoch;
    private Wait? wait;
    private Routine? awaited;
    private long pausedInFrame;
    private double due;
    private bool stopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        epoch = owner.RoutineEpoch;
        stopped = !owner.Node.IsShown;
        calls.Push(steps);
    }

    public bool IsDone => stopped || epoch != Owner.RoutineEpoch;

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }

    public void Stop() => stopped = true;

    internal void Resume(FramePhase phase, GameTime time)
    {
        // Most routines wait for a phase other than this one: they are passed over without reaching into their owners.
        if (pausedInFrame != 0 && phase != (wait?.Phase ?? FramePhase.Frame))
        {
            return;
        }

        try
        {
            if (!IsDone && IsDue(phase, time))
            {
                Advance(time);
            }
        }
        catch (Exception exception)
        {
            stopped = true;
            Log.Fault(exception);
        }
    }

    /// <summary>Runs the finally blocks of steps that were cut short.</summary>
    internal void Release()
    {
        while (calls.TryPop(out var steps))
        {
            Guard.Call(static steps => (steps as IDisposable)?.Dispose(), steps);
        }
    }

    private bool IsDue(FramePhase phase, GameTime time)
    {
        if (pausedInFrame == 0)
        {
            return true;
        }

        if (phase != (wait?.Phase ?? FramePhase.Frame) || (phase == FramePhase.Frame && time.Frame + 1 == pausedInFrame))
        {
            return false;
        }

        return awaited?.IsDone ?? wait?.Condition?.Invoke() ?? Now(time) + Tolerance >= due;
    }

    private double Now(GameTime time) => wait is { IsRealTime: true } ? time.RealNow : time.Now;

    private void Advance(GameTime time)
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                calls.Push(inner);
            }
            else
            {
                wait = steps.Current as Wait;
                awaited = steps.Current as Routine;
                due = Now(time) + (wait?.Duration ?? 0);

                // Counted from one, so that zero can mean "not begun".
                pausedInFrame = time.Frame + 1;
                return;
            }
        }

        stopped = true;
    }
}
