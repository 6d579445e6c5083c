using Manor.Protocol.Market;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Market;

/// <summary>An item to post an order for.</summary>
public sealed class MyMarkeCell : UIBase
{
    private const string SelectEvent = "ChangeSelect";

    private readonly ItemSlot Itemicon;
    private readonly Image Selecticon;
    private readonly Label TextNum;
    private int sell_type;

    public MyMarkeCell() => Layout(Box(
        Box(Box().Skin(Skins.GoldCard).As(out Selecticon),
                Column(Slot(out Itemicon, 164), Text("", Theme.Small).As(out TextNum)).Gap(6).Pad(10, 18, 10, 0))
            .Skin(Skins.Card).Tappable("btn_select")));

    public MY_MarketItemData AddData { get; private set; } = new();

    public void Addinfo(MY_MarketItemData entry)
    {
        AddData = entry;
        var item = ItemMgr.GetInstance.GetItemInfo(entry.item_id);
        if (item is not { is_Marketa_Sell: 1 })
        {
            Log.Error("错误物品" + item?.item_name);
        }

        Deselect();
        var isStock = entry.sell_type != MY_MarketItemData.BuySide;
        sell_type = isStock ? MY_MarketItemData.SellSide : MY_MarketItemData.BuySide;
        Itemicon.Show(entry.item_id, isStock ? entry.item_num : null);
        TextNum.Text = item?.item_name;
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_select", Select);

    protected override void OnShown() => EventCenter.GetInstance.AddEventListener(SelectEvent, Deselect);

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener(SelectEvent, Deselect);

    private void Select()
    {
        EventCenter.GetInstance.EventTrigger(SelectEvent);
        Selecticon.Enabled = true;
        UIManager.Find<PanelJYSC>()?.AddShowItemTips(AddData, sell_type);
    }

    private void Deselect() => Selecticon.Enabled = false;
}
