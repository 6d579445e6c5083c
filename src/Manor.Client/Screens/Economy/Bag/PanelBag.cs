namespace Manor.Client.Screens.Economy.Bag;

/// <summary>What the player owns, as the server last listed it.</summary>
public sealed partial class PanelBag : UIBase
{
    private const int Everything = 0;

    private static readonly Dictionary<string, int> BagTypes = new() { ["Tog1"] = Everything, ["Tog2"] = 3, ["Tog3"] = 1, ["Tog4"] = 2 };

    private List<Item_info> ListData = [];
    private int dqIndext = Everything;

    public override void ShowMe()
    {
        base.ShowMe();
        WSMgr.Required.GetBagDate();
    }

    /// <summary>An entry that the item table lacks is left out: it has no name, picture or use.</summary>
    public void SetBagDate(List<Item_info> inventory)
    {
        ListData = [];
        foreach (var entry in inventory)
        {
            if (ItemMgr.GetInstance.GetNewItem(entry.item_id) is { } item)
            {
                item.item_num = entry.item_num;
                ListData.Add(item);
            }
        }

        ChangeBag();
    }

    public void ChangeBag()
    {
        Log.Error($"刷新背包{dqIndext}|{ListData.Count}");
        var goods = ListData.Where(item => item.item_num > 0 && (dqIndext == Everything || item.item_bagtype == dqIndext));
        listCell.Show(goods.OrderBy(item => item.Order_int), (cell, item) => cell.Addinfo(item));

        // Empty slots complete the page and the last row. A tab with no goods shows its notice instead.
        while (listCell.Count > 0 && (listCell.Count < Columns * Rows || listCell.Count % Columns != 0))
        {
            listCell.Add().Addinfo(null);
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (isOn && BagTypes.TryGetValue(name, out var bagType))
        {
            dqIndext = bagType;
            ChangeBag();
            view.ScrollTo(0);
        }
    }
}
