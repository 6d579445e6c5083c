namespace Manor.Client.UI.Lists;

/// <summary>
/// A recycling list that the server fills page by page until it sends an empty one. It starts empty each time it is shown;
/// its owner asks for page 1 with <see cref="Restart"/>. Put it on a <see cref="Ui.RecyclingList"/>.
/// </summary>
public abstract class PagedList<TData, TCell>(int cellWidth, int cellHeight, int columns = 1, int gap = 10) : SvPageTool_ChangeShow
    where TCell : Component, Sv_BaseCell<TData>, new()
{
    private const int RowsKeptAlive = 10;

    public int Cell_W { get; } = cellWidth;
    public int Cell_H { get; } = cellHeight;
    public int offext { get; } = gap;
    public Template ItemCell { get; } = Template.Of<TCell>();
    public Node contentSV => content;

    /// <summary>The records received so far.</summary>
    public List<TData> AddDate { get; } = [];

    /// <summary>Whether a page with records has come.</summary>
    public bool isSvLoadDone { get; private set; }

    protected CustomSV<TData, TCell> sv => field ??= CreateGrid();

    protected virtual string CountTrace => "收到多少个:";

    protected override bool CanTurnPage => isSvLoadDone;

    public override void Addinit()
    {
        base.Addinit();
        isSvLoadDone = false;
        sv.ClearAll();
        sv.AddInit_Listinfo(AddDate);
        scrollRect.ScrollTo(0);
    }

    /// <summary>Empties the list and asks for its first page.</summary>
    public void Restart()
    {
        Addinit();
        ChangeData(1);
    }

    public override void ChangeData(int page)
    {
        base.ChangeData(page);
        RequestPage(page);
    }

    public virtual void Addinfo(List<TData> page)
    {
        if (page.Count == 0)
        {
            Log.Error("没有数据");
            isHaveMore = false;
            return;
        }

        Log.Error(CountTrace + page.Count.Plain());
        AddDate.AddRange(page);
        sv.AddInit_Listinfo(AddDate);
        (isLoading, isSvLoadDone) = (false, true);
    }

    protected abstract void RequestPage(int page);

    protected override void OnFrame()
    {
        sv.AddUpdate();
        base.OnFrame();
    }

    private CustomSV<TData, TCell> CreateGrid()
    {
        var grid = new CustomSV<TData, TCell>();
        grid.AddCellObj(ItemCell);
        grid.AddInitSize(Cell_W + offext, Cell_H + offext, columns, offext);
        grid.AddInit_Content(scrollRect, content, (Cell_H + offext) * RowsKeptAlive);
        return grid;
    }
}
