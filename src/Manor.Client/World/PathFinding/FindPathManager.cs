namespace Manor.Client.World.PathFinding;

/// <summary>Builds the grid from two tile maps, and finds and marks paths on it: when asked, or to wherever the player presses.</summary>
public sealed class FindPathManager : BaseMangerMono<FindPathManager>
{
    private readonly List<Node> ListCell = [];

    public TileMap? FlooorTilemap { get; private set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public bool isFindPathDone { get; private set; } = true;
    public bool isInitDone { get; private set; }
    public bool isMouseMove { get; init; }
    public bool isShowObsNodeCell { get; set; }

    /// <summary>The template of a path marker.</summary>
    public Template? cell { get; init; }

    public void AddInit(TileMap floor, TileMap obstacles)
    {
        (FlooorTilemap, width, height) = (floor, (int)floor.CellBounds.Width, (int)floor.CellBounds.Height);
        AStart.GetInstance.AddInitMap(width, height);
        AStart.GetInstance.AddInitObs(floor);
        AStart.GetInstance.AddInitObsForTileMap(obstacles);
        isFindPathDone = isInitDone = true;
    }

    public void Clear() => isFindPathDone = true;

    /// <summary>The centre of the cell.</summary>
    public Vector2 GetWorldPos(int x, int y) => new(x + 0.5f, y + 0.5f);

    public List<BaseNode>? GetAxStart_FindPath_Navigate(Vector2 start, Vector2 end)
    {
        if (!isFindPathDone)
        {
            return null;
        }

        isFindPathDone = false;
        var path = PathBetween(start, end);
        if (path is not null)
        {
            Log.Info($"找到对应 路径{path.Count}");
            ShowPah(isShowObsNodeCell ? path : []);
        }

        isFindPathDone = true;
        return path;
    }

    public void ShowPah(List<BaseNode> path)
    {
        ListCell.ForEach(PoolMgr.GetInstance.PushObject);
        ListCell.Clear();
        path.ForEach(node => PoolMgr.GetInstance.GetObj(cell, marker =>
        {
            marker.Position = GetWorldPos(node.x, node.y);
            ListCell.Add(marker);
        }));
    }

    /// <summary>A search always ends within its call, so there is no stuck one to rescue.</summary>
    public void GetPreventFindPathBug()
    {
    }

    /// <summary>The path between two world positions; nothing, and a log line that says why, when there is none.</summary>
    internal static List<BaseNode>? PathBetween(Vector2 start, Vector2 end)
    {
        var (from, to) = (AStart.GetInstance.GetNodePos(start), AStart.GetInstance.GetNodePos(end));
        var isOnMap = from != AStart.Outside && to != AStart.Outside;
        var path = isOnMap ? AStart.GetInstance.FindPath(from, to) : null;
        if (path is null)
        {
            Log.Info(isOnMap ? "ERR寻路异常" : "超出地图范围");
        }

        return path;
    }

    protected override void OnFrame()
    {
        if (isMouseMove && Game.Input.PrimaryWentDown)
        {
            GetAxStart_FindPath_Navigate(Node.Position, InputHelper.GetInstance.PointerInWorld());
        }
    }
}
