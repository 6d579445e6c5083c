using Manor.Client.UI.Lists;

namespace Manor.Client.Minigames.Treasure.Orders;

/// <summary>A grid of share numbers, of which only those in view exist. It sits on a <see cref="Ui.RecyclingList"/>.</summary>
public sealed class SvPageTool_dbdd_info(int cellWidth, int cellHeight) : Component
{
    private const int Columns = 4;
    private const int RowsInView = 7;
    private const int Spacing = 5;
    private const int Gap = 20;

    private readonly CustomSV<dbdd_info_data, Dbdd_Num_Cell> grid = new();
    private List<dbdd_info_data> AddData = [];

    public int Cell_W { get; } = cellWidth;

    public int Cell_H { get; } = cellHeight;

    public int ViewHeight => (Cell_H + Spacing) * RowsInView;

    private ScrollView scrollRect => field ??= Node.Require<ScrollView>();

    public void AddInit(Node contentSV, Template ItemCell)
    {
        grid.AddCellObj(ItemCell);
        grid.AddInitSize(Cell_W + Spacing, Cell_H + Spacing, Columns, Gap);
        grid.AddInit_Content(scrollRect, contentSV, ViewHeight);
    }

    public void SetAddData(List<int> numbers)
    {
        AddData = numbers.ConvertAll(number => new dbdd_info_data(number));
        Log.Info(AddData.Count.Plain());
        scrollRect.ScrollTo(0);
        AddListInfo(AddData);
    }

    /// <summary>Builds the cells in view anew, from these records.</summary>
    public void AddListInfo(List<dbdd_info_data> records)
    {
        AddData = records;
        grid.ClearObj();
        grid.AddInit_Listinfo(AddData);
    }

    // Not left to the first frame, since the numbers may come before it.
    protected override void OnCreated() => AddInit(scrollRect.Content, Template.Of<Dbdd_Num_Cell>());

    protected override void OnFrame() => grid.AddUpdate();
}
