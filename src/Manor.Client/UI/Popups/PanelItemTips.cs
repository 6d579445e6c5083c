namespace Manor.Client.UI.Popups;

/// <summary>The reward pop-up. Whatever it shows has changed the balances, so it asks for them too.</summary>
public sealed partial class PanelItemTips : UIBase
{
    /// <summary>Opens the pop-up with the items.</summary>
    public static void Show(params List<Item_info> items) => UIManager.Show<PanelItemTips>(popup => popup.Addinfo(items));

    /// <summary>Opens the pop-up with one item.</summary>
    public static void Show(string itemId, float amount) =>
        UIManager.Show<PanelItemTips>(popup => popup.Addinfo(new Item_info { item_id = itemId, item_num = amount }));

    public void Addinfo(List<Item_info> items)
    {
        Log.Error($"奖励物品数:{items.Count}");
        Fill(items);
    }

    public void Addinfo(Item_info item) => Fill([item]);

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", HideMe);
    }

    private void Fill(List<Item_info> items)
    {
        listCell.Show(items, (cell, item) => cell.Addinfo(item));
        FitListTo(items.Count);
        WSMgr.Required.GetgetUserMoney();
    }
}
