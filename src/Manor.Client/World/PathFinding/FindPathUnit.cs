namespace Manor.Client.World.PathFinding;

/// <summary>Asks for paths from its own place. With a path in hand it is busy, and asks for no other until it is cleared.</summary>
public class FindPathUnit : Component
{
    public bool isFindPahDone { get; set; }

    /// <summary>The walk that a derived unit has started.</summary>
    protected Routine? CoroutineMove { get; set; }

    public List<BaseNode>? GetAxFindPath(Vector2 target)
    {
        if (!isFindPahDone)
        {
            return null;
        }

        isFindPahDone = false;
        var path = FindPathManager.PathBetween(Node.Position, target);
        if (path is null)
        {
            Clear();
        }

        return path;
    }

    public void Clear()
    {
        CoroutineMove?.Stop();
        isFindPahDone = true;
    }

    /// <summary>How to walk is up to a derived unit.</summary>
    public virtual void AddMove_to_FindPath(List<BaseNode> path)
    {
    }
}
