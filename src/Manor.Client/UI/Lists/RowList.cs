namespace Manor.Client.UI.Lists;

/// <summary>The rows of a short list, all alive at once and drawn from the pool. It sits on the rows' parent.</summary>
public sealed class RowList<TCell> : Component, IReadOnlyList<TCell> where TCell : Component, new()
{
    private readonly List<TCell> listCell = [];

    public Template Cell { get; } = Template.Of<TCell>();

    /// <summary>The rows' parent.</summary>
    public Node Content => Node;

    public int Count => listCell.Count;

    public TCell this[int index] => listCell[index];

    /// <summary>Replaces the rows with one for each record.</summary>
    public void Show<TData>(IEnumerable<TData> records, Action<TCell, TData> fill)
    {
        Clear();
        foreach (var record in records)
        {
            fill(Add(), record);
        }
    }

    public TCell Add()
    {
        var cell = PoolMgr.GetInstance.GetObj<TCell>(Cell, Node);
        listCell.Add(cell);
        return cell;
    }

    public void Remove(TCell cell)
    {
        if (listCell.Remove(cell))
        {
            Park(cell);
        }
    }

    public void Clear()
    {
        listCell.ForEach(Park);
        listCell.Clear();
    }

    public IEnumerator<TCell> GetEnumerator() => listCell.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A row that parked itself may since have been handed to another list, and is then not ours to take back.
    private void Park(TCell cell)
    {
        if (cell.Node.Parent == Node)
        {
            PoolMgr.GetInstance.PushObject(cell.Node);
        }
    }
}
