/*
 * Drives a CustomSV grid with generated records. AddInit gives the grid its cell, sizes and
 * content before ChangeData hands it the first batch, and OnFrame then updates it every frame.
 */
using Manor.Client.Minigames.Treasure.Orders;
using Manor.Client.UI.Lists;
using Manor.Engine.Input;

namespace Manor.Client.Development;

/// <summary>Tries out the recycling grid: 200 numbered cells in four columns, and 200 more at each press of K.</summary>
public sealed class TestBagMgr(ScrollView scrollRect, int Cell_W, int Cell_H) : Component
{
    private const int PageSize = 200;
    private const int LastPage = 9999;

    private readonly CustomSV<dbdd_info_data, Dbdd_Num_Cell> sv = new();
    private readonly List<dbdd_info_data> AddData = [];

    public int page { get; private set; } = 1;

    public void AddInit(Node contentSV, Template ItemCell)
    {
        sv.AddCellObj(ItemCell);
        sv.AddInitSize(Cell_W + 5, Cell_H + 5, columns: 4, gap: 20);
        // The height equals seven rows of Cell_H + 5: with Cell_H at 80 it is 595, or 7 * 85.
        sv.AddInit_Content(scrollRect, contentSV, 7 * Cell_H + 35);
        ChangeData();
    }

    public void ChangeData()
    {
        // Numbering restarts at 0 in each batch, so after one press of K the list holds 0 to 199
        // twice.
        AddData.AddRange(Enumerable.Range(0, PageSize).Select(num => new dbdd_info_data(num)));
        Log.Info($"{AddData.Count}");
        sv.AddInit_Listinfo(AddData);
    }

    /// <summary>Shows these records in place of the numbered ones.</summary>
    public void AddListInfo(List<dbdd_info_data> records)
    {
        sv.ClearAll();
        AddData.AddRange(records);
        sv.AddInit_Listinfo(AddData);
    }

    protected override void BeforeFirstFrame() => AddInit(scrollRect.Content, Template.Of<Dbdd_Num_Cell>());

    protected override void OnFrame()
    {
        sv.AddUpdate();
        if (Game.Input.WentDown(Key.K))
        {
            // The page is only a count; at its cap, a press still adds a batch.
            page = Math.Min(page + 1, LastPage);
            ChangeData();
        }
    }
}
