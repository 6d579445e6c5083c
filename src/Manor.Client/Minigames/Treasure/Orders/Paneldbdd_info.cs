/*
 * Shows the share numbers held in one period, for the order whose row was pressed. Addinfo empties
 * the dialog and sends the request; ShowBag is then the way in for the numbers, and sets both the
 * summary and the grid.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Orders;

/// <summary>The share numbers that the player holds in one period.</summary>
public sealed class Paneldbdd_info : UIBase
{
    /// <summary>
    /// The view is (100 + 5) * 7 = 735 high, and the layout adds 20 to make 755, so a change of
    /// cell height resizes the dialog as well.
    /// </summary>
    private readonly SvPageTool_dbdd_info SvPageTool_dbdd_info = new(cellWidth: 199, cellHeight: 100);
    private readonly Label summary;

    public Paneldbdd_info() => Layout(
        Dialog("夺宝号码",
                Text("", Theme.Body, Theme.SoftInk).Height(48).As(out summary),
                RecyclingList("还没有号码").Height(SvPageTool_dbdd_info.ViewHeight + 20).With(SvPageTool_dbdd_info))
            .TapOutside("btn_ESC1"));

    public static void GetgetExpNumbers(string period_index, int exp_type) =>
        WSMgr.Send("ExploreRound", "getExpNumbers", new { period_index, exp_type });

    public void Addinfo(string period_index, int exp_type)
    {
        // Or the last order's numbers would pass for this one's until the answer comes.
        ShowBag([]);
        GetgetExpNumbers(period_index, exp_type);
    }

    public void ShowBag(List<int> numbers)
    {
        // An empty list leaves the summary blank, so a dialog still waiting for its numbers does
        // not claim that the player holds none.
        summary.Text = numbers.Count == 0 ? "" : $"本期共持有{numbers.Count}个号码，祝你好运！";
        SvPageTool_dbdd_info.SetAddData(numbers);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }
}
