/*
 * Hosts routines and per-frame callbacks on one MonoController node, which is made when the
 * singleton is first used. Listeners and plain routines are passed straight to it. Named routines
 * are first looked up in namedSteps, then recorded in startedByName so that they can be stopped by
 * name.
 */
namespace Manor.Client.Framework;

/// <summary>Runs routines and callbacks that must outlive whichever screen asked for them.</summary>
public sealed class MonoMgr : BaseManager<MonoMgr>
{
    private readonly Dictionary<string, Func<object?, IEnumerator>> namedSteps = [];
    private readonly List<(string Name, Routine Routine)> startedByName = [];

    /// <summary>
    /// The property's initializer runs before this body, so the component already exists when it is
    /// attached.
    /// </summary>
    public MonoMgr() => new Node(nameof(MonoController)).With(MonoController).SetParent(Game.Scene.Root);

    public MonoController MonoController { get; } = new();

    public void AddUpdateListener(Action listener) => MonoController.AddUpdateListener(listener);

    public void RemoveUpdateListener(Action listener) => MonoController.RemoveUpdateListener(listener);

    public void AddFixUpdateListener(Action listener) => MonoController.AddFixedUpdateListener(listener);

    public void RemoveFixUpdateListener(Action listener) => MonoController.RemoveFiUpdateListener(listener);

    /// <summary>Gives the host a method that can be started and stopped by name.</summary>
    public void DefineCoroutine(string methodName, Func<object?, IEnumerator> method) => namedSteps[methodName] = method;

    public Routine StartCoroutine(IEnumerator steps) => MonoController.StartRoutine(steps);

    /// <returns>Nothing when no method of that name was defined: that is logged, and nothing starts.</returns>
    public Routine? StartCoroutine(string methodName, object? argument = null)
    {
        if (!namedSteps.TryGetValue(methodName, out var method))
        {
            Log.Error("没有这个携程: " + methodName);
            return null;
        }

        // Each start calls the method afresh, so several routines of one name can run at once.
        var routine = StartCoroutine(method(argument));
        // Drops finished routines, which would otherwise pile up in the list.
        startedByName.RemoveAll(started => started.Routine.IsDone);
        startedByName.Add((methodName, routine));
        return routine;
    }

    public void StopCoroutine(IEnumerator steps) => MonoController.StopRoutine(steps);

    public void StopCoroutine(Routine routine) => routine.Stop();

    /// <summary>
    /// Stops every recorded routine of that name; those started from an enumerator have no name and
    /// are not reached.
    /// </summary>
    public void StopCoroutine(string methodName) =>
        startedByName.FindAll(started => started.Name == methodName).ForEach(started => started.Routine.Stop());

    public void StopAllCoroutines()
    {
        // Reaches the routines of every caller that shares this host, not just the caller's own.
        MonoController.StopAllRoutines();
        Log.Info("关闭所有携程");
    }
}
