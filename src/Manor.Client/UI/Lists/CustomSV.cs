namespace Manor.Client.UI.Lists;

/// <summary>
/// A scrolling grid of any length of which only the rows in view exist. Its owner calls <see cref="AddUpdate"/> every frame.
/// </summary>
public sealed class CustomSV<TData, TCell> where TCell : class, Sv_BaseCell<TData>
{
    private readonly Dictionary<int, Node?> DicShowCellS = [];
    private List<TData> ListitemInfos = [];
    private ScrollView scrollRect = null!;
    private Node content = null!;
    private Template? ItemCell;
    private int viewPortH;
    private int oldMinIndex = -1;
    private int oldMaxIndex = -1;
    private int LieNum = 1;
    private float Hpy;
    private float WPY;
    private int itemW;
    private int itemH;
    private int offext;

    // The count is traced every frame, so its line is only built when it changes.
    private (int Count, string Line) trace = (-1, "");

    public void AddCellObj(Template cell) => ItemCell = cell;

    public void AddInit_Content(ScrollView view, Node contentArea, int visibleHeight) =>
        (scrollRect, content, viewPortH) = (view, contentArea, visibleHeight);

    /// <summary>Width and height are the pitch of the grid; a row is smaller by the gap.</summary>
    public void AddInitSize(int width, int height, int columns, int gap)
    {
        (itemW, itemH, LieNum, offext) = (width, height, columns, gap);
        (WPY, Hpy) = (width / 2, height / 2);
    }

    /// <summary>Shows the caller's own list, not a copy.</summary>
    public void AddInit_Listinfo(List<TData> records)
    {
        ListitemInfos = records;
        content.Size = new Vector2(0, itemH * ((records.Count + LieNum - 1) / LieNum));
        AddUpdate();
    }

    public void AddUpdate()
    {
        var count = ListitemInfos.Count;
        trace = trace.Count == count ? trace : (count, $"格子:{count}");
        Log.Error(trace.Line);

        var y = content.AnchoredPosition.Y;
        var first = Math.Max(0, LieNum * (int)(y / itemH));
        var last = Math.Min(count - 1, LieNum * ((int)((y + viewPortH) / itemH) + 1) - 1);
        for (var index = oldMinIndex; index <= oldMaxIndex; index++)
        {
            if ((index < first || index > last) && DicShowCellS.Remove(index, out var row) && row is not null)
            {
                PoolMgr.GetInstance.PushObject(row);
            }
        }

        (oldMinIndex, oldMaxIndex) = (first, last);
        for (var index = first; index <= last; index++)
        {
            if (DicShowCellS.TryAdd(index, null))
            {
                Show(index);
            }
        }
    }

    /// <summary>Whether the view is near its end, which is when owners ask for the next page.</summary>
    public bool GetAnchoredPosition() => scrollRect.IsNearEnd();

    public void ClearObj()
    {
        foreach (var row in DicShowCellS.Values.OfType<Node>())
        {
            PoolMgr.GetInstance.PushObject(row);
        }

        DicShowCellS.Clear();
    }

    /// <summary>Also empties the caller's list.</summary>
    public void ClearAll()
    {
        ClearObj();
        ListitemInfos.Clear();
    }

    private void Show(int index) => PoolMgr.GetInstance.GetObj(ItemCell, content, row =>
    {
        var center = new Vector2(WPY + itemW * (index % LieNum), -(Hpy + itemH * (index / LieNum)));
        row.Place(Rect.Around(center, new Vector2(itemW - offext, itemH - offext)));
        if (row.Get<TCell>() is { } cell)
        {
            Guard.Run(() => cell.Addinfo(ListitemInfos[index], index));
        }
        else
        {
            Log.Error("缺少组件");
        }

        if (DicShowCellS.ContainsKey(index))
        {
            DicShowCellS[index] = row;
        }
        else
        {
            PoolMgr.GetInstance.PushObject(row);
        }
    });
}
