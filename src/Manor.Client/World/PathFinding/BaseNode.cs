namespace Manor.Client.World.PathFinding;

/// <summary>One cell of the grid, with what the last search found out about it.</summary>
public sealed class BaseNode(int x, int y, E_Node_Type type)
{
    public int x { get; } = x;
    public int y { get; } = y;
    public E_Node_Type type { get; } = type;
    public float g起点距离 { get; internal set; }
    public float h终点距离 { get; internal set; }
    public float f消耗距离 => g起点距离 + h终点距离;

    /// <summary>The cell that it was reached from.</summary>
    public BaseNode? fatherNode { get; internal set; }
}
