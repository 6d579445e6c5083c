/*
 * Lists the player's orders and filters them by tab. ShowMe sends the request and selects the
 * first tab; Addinfo then takes the orders, keeps them in listDate and shows them all. Later tab
 * changes only filter that stored list through ShowBag, with no new request. Rows call back into
 * ChangelistDate when their order is deleted.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Treasure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Orders;

/// <summary>The player's treasure-hunt orders.</summary>
public sealed class Paneldbdd : UIBase
{
    /// <summary>
    /// Stands in for a state in ShowBag, so it must stay different from the is_win values.
    /// </summary>
    private const int Every = -1;

    private readonly RowList<DbddCell> ListCell;
    private readonly ScrollView list;
    private readonly Toggle firstTab;
    private List<dbdd_info> listDate = [];

    public Paneldbdd() => Layout(
        Dialog("夺宝订单",
            Column(Tabs(("Tog1", "全部"), ("Tog2", "进行中"), ("Tog3", "已中奖")).As(out firstTab),
                    ListOf(out ListCell, "这里还没有订单").Height(1000).With(new Svpage_dbdd()).As(out list))
                .Gap(0),
            TextButton("btn_ENTER", "确定")));

    public static void GetgetExploreWinner() => WSMgr.Required.GetgetExploreWinner();

    public override void ShowMe()
    {
        base.ShowMe();
        GetgetExploreWinner();
        firstTab.IsOn = true;
    }

    public void Addinfo(List<dbdd_info> orders)
    {
        Log.Error($"数据:{orders.Count}");
        listDate = orders;
        ShowBag(Every);
    }

    /// <param name="t">The state of the orders to show, or -1 for all of them.</param>
    public void ShowBag(int t)
    {
        ListCell.Show(listDate.Where(order => t == Every || order.is_win == t), (row, order) =>
        {
            Log.Info(order.id);
            row.AddInfo(order);
        });
        list.ScrollTo(0);
    }

    /// <summary>Drops an order and its row.</summary>
    public void ChangelistDate(string id)
    {
        // The stored list must lose the order too, or the next tab change would bring its row
        // back.
        listDate.RemoveAll(order => order.id == id);
        // ToList takes a copy of the matches first, because Remove changes ListCell while the loop
        // runs.
        foreach (var row in ListCell.Where(row => row.AddDDID == id).ToList())
        {
            ListCell.Remove(row);
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ENTER", HideMe);
    }

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (isOn)
        {
            // Lost orders have no tab of their own, so they appear only under the first one,
            // together with the rest.
            ShowBag(name switch
            {
                "Tog2" => dbdd_info.InProgress,
                "Tog3" => dbdd_info.Won,
                _ => Every,
            });
        }
    }
}
