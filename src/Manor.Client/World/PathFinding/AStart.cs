namespace Manor.Client.World.PathFinding;

/// <summary>
/// A* on a grid of unit cells, in eight directions. A cell keeps the first way found to it, so paths are good, not always best.
/// </summary>
public sealed class AStart : BaseManager<AStart>
{
    public static readonly Vector2 Outside = new(-1, -1);

    private static readonly (int X, int Y, float Cost)[] Steps =
        [(0, -1, 1), (0, 1, 1), (-1, 0, 1), (1, 0, 1), (-1, -1, 1.4f), (1, -1, 1.4f), (-1, 1, 1.4f), (1, 1, 1.4f)];

    // Equal estimates leave in the order they came.
    private readonly PriorityQueue<BaseNode, (float Estimate, int Arrival)> openList = new();

    /// <summary>Every cell that has been reached, whether it has left the open list yet or not.</summary>
    private readonly HashSet<BaseNode> closeList = [];

    public int mapW => Nodes.GetLength(0);
    public int mapH => Nodes.GetLength(1);
    public float originX => -(mapW / 2) - 0.5f;
    public float originY => -(mapH / 2) - 0.5f;
    public BaseNode?[,] Nodes { get; private set; } = new BaseNode?[0, 0];

    public BaseNode?[,] AddInitMap(int width, int height) => Nodes = new BaseNode?[width, height];

    /// <summary>A cell can be walked where the floor has a tile.</summary>
    public void AddInitObs(TileMap floor) =>
        Rebuild((x, y) => new BaseNode(x, y, floor[x, y] is null ? E_Node_Type.isObs : E_Node_Type.isWalk));

    public void AddInitObsForTileMap(TileMap obstacles) =>
        Rebuild((x, y) => obstacles[x, y] is null ? Nodes[x, y] : new BaseNode(x, y, E_Node_Type.isObs));

    /// <summary>The obstacle tile map shows them already.</summary>
    public void ShowObs()
    {
    }

    /// <summary>The cell at a world position, or <see cref="Outside"/>.</summary>
    public Vector2 GetNodePos(Vector2 position)
    {
        if (IsOnGrid(position))
        {
            return Vector2.Truncate(position);
        }

        Log.Info("当前坐标超出网格范围,不存在对应坐标");
        return Outside;
    }

    public Vector2 GetWorldPos(int x, int y) => new(originX + x, originY + y);

    /// <summary>The cells from start to end, both included; nothing when there is no way.</summary>
    public List<BaseNode>? FindPath(Vector2 start, Vector2 end)
    {
        if (!IsOnGrid(start) || !IsOnGrid(end))
        {
            return Fail("点击的位置超出地图 边界范围");
        }

        if (Walkable((int)start.X, (int)start.Y) is not { } first)
        {
            return Fail("开始点是阻挡");
        }

        return Walkable((int)end.X, (int)end.Y) is { } last ? Search(first, last) : Fail("结束点是阻挡");
    }

    private static List<BaseNode>? Fail(string reason)
    {
        Log.Info(reason);
        return null;
    }

    private static List<BaseNode> PathTo(BaseNode end)
    {
        List<BaseNode> path = [];
        for (var node = end; node is not null; node = node.fatherNode)
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }

    private List<BaseNode>? Search(BaseNode start, BaseNode end)
    {
        openList.Clear();
        closeList.Clear();
        Reach(start, null, 0);
        while (openList.TryDequeue(out var current, out _))
        {
            if (current == end)
            {
                return PathTo(end);
            }

            foreach (var (x, y, cost) in Steps)
            {
                Reach(Walkable(current.x + x, current.y + y), current, current.g起点距离 + cost);
            }
        }

        return Fail("死路");

        void Reach(BaseNode? node, BaseNode? from, float cost)
        {
            if (node is not null && closeList.Add(node))
            {
                (node.fatherNode, node.g起点距离, node.h终点距离) = (from, cost, Math.Abs(end.x - node.x) + Math.Abs(end.y - node.y));
                openList.Enqueue(node, (node.f消耗距离, closeList.Count));
            }
        }
    }

    private bool IsOnGrid(Vector2 at) => at.X >= 0 && at.X < mapW && at.Y >= 0 && at.Y < mapH;

    private BaseNode? Walkable(int x, int y) =>
        IsOnGrid(new Vector2(x, y)) && Nodes[x, y] is { type: E_Node_Type.isWalk } node ? node : null;

    private void Rebuild(Func<int, int, BaseNode?> cell)
    {
        for (var x = 0; x < mapW; x++)
        {
            for (var y = 0; y < mapH; y++)
            {
                Nodes[x, y] = cell(x, y);
            }
        }
    }
}
