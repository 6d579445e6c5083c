/*
 * Start runs a routine to its first wait, and Resume then offers it each phase. Stopping only
 * marks a routine; the sweep after the late phase removes it and runs its pending finally blocks.
 */
using System.Collections;

namespace Manor.Engine.Routines;

/// <summary>Resumes a game's routines in the order they were started.</summary>
internal sealed class RoutineScheduler(GameTime time)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Resume(FramePhase.Frame, time);
        return routine;
    }

    public void Stop(Component owner, IEnumerator steps) =>
        routines.Find(routine => routine.Owner == owner && routine.Steps == steps)?.Stop();

    public void Resume(FramePhase phase)
    {
        // The count is fixed first: routines started during this pass have already run to their
        // first wait.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].Resume(phase, time);
        }

        if (phase == FramePhase.Late)
        {
            Sweep();
        }
    }

    private void Sweep()
    {
        // Backwards, so that a removal shifts only entries already visited.
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i] is { IsDone: true } done)
            {
                routines.RemoveAt(i);
                done.Release();
            }
        }
    }
}
