namespace Manor.Client.Framework;

/// <summary>Works through named queues of tasks, one task at a time with a pause after each.</summary>
public sealed class QueueMgr : BaseMangerMono<QueueMgr>
{
    private static readonly Wait Pause = Wait.Seconds(0.5f);

    private readonly List<string> ListTaskNameKey = [];
    private readonly OrderedDictionary<string, Queue<Action>> DicQueue = [];
    private bool isOpenQueue;

    public void AddQueue(string name, Action task)
    {
        DicQueue.TryAdd(name, new Queue<Action>());
        DicQueue[name].Enqueue(task);
    }

    /// <summary>Drops every task and closes the queues for good.</summary>
    public void ClearAll()
    {
        DicQueue.Clear();
        ListTaskNameKey.Clear();
        isOpenQueue = false;
        StopAllRoutines();
    }

    public void DestoryMe() => Node.Destroy();

    /// <summary>Tasks are code, so a queue has nothing to save.</summary>
    public void SaveDate(string key)
    {
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        isOpenQueue = true;
        StartRoutine(Drain());
    }

    private IEnumerator Drain()
    {
        while (isOpenQueue)
        {
            yield return Pause;
            ListTaskNameKey.AddRange(DicQueue.Keys);
            while (ListTaskNameKey is [var name, ..])
            {
                while (DicQueue[name] is { Count: > 0 } queue)
                {
                    yield return null;
                    Guard.Run(queue.Dequeue());
                    yield return Pause;
                }

                ListTaskNameKey.Remove(name);
            }
        }
    }
}
