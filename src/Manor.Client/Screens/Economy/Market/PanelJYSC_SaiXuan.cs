using Manor.Protocol.Market;

namespace Manor.Client.Screens.Economy.Market;

/// <summary>Narrows the market to some kinds and levels of one type of goods. Closing it applies the ticks.</summary>
public sealed partial class PanelJYSC_SaiXuan : UIBase
{
    private E_Market_TYPE AddMarket_TYPE;
    private E_ITEM_TYPE AddE_ITEM_TYPE;

    public void Addinfo(E_Market_TYPE mode, E_ITEM_TYPE type)
    {
        (AddMarket_TYPE, AddE_ITEM_TYPE) = (mode, type);
        Shaixuan_SC.Active = type == E_ITEM_TYPE.食物;
        Shaixuan_JZSP.Active = type == E_ITEM_TYPE.建筑;
        Shaixuan_DTSP.Active = type == E_ITEM_TYPE.地图;
        foreach (var group in (TickGroup[])[ToggleGroup1, ToggleGroup2, ToggleGroup3, ToggleGroup4, ToggleGroup5])
        {
            group.Reset();
        }
    }

    public void GetChangeFood() => AskFor(MarketKeys(ToggleGroup1.Ticked, ToggleGroup2.Ticked));

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_ESC", Apply);
        OnBtnClick("btn_ESC1", Apply);
    }

    private static IEnumerable<string> MarketKeys(IReadOnlyList<int> ListType, IReadOnlyList<int> ListLv) =>
        ListType.SelectMany(kind => ListLv.Select(level => $"{kind}_{level}"));

    private void GetChangeBuild() => AskFor(MarketKeys(ToggleGroup3.Ticked, ToggleGroup4.Ticked));

    private void GetChangeMap() => AskFor(ToggleGroup5.Ticked.Select(kind => kind.Plain()));

    private void Apply()
    {
        switch (AddE_ITEM_TYPE)
        {
            case E_ITEM_TYPE.食物:
                GetChangeFood();
                break;
            case E_ITEM_TYPE.建筑:
                GetChangeBuild();
                break;
            case E_ITEM_TYPE.地图:
                GetChangeMap();
                break;
        }

        HideMe();
    }

    private void AskFor(IEnumerable<string> List_Type_lv)
    {
        List<string> ListKeys = [.. List_Type_lv.Select(ItemMgr.GetInstance.GetItemInfoForMarketKey).Where(id => id.Length > 0)];
        if (AddMarket_TYPE is E_Market_TYPE.市场出售 or E_Market_TYPE.市场求购)
        {
            var side = AddMarket_TYPE == E_Market_TYPE.市场出售 ? MarketTerms.SellOrder : MarketTerms.BuyOrder;
            MarketRequests.ListOrders(side, onlyMine: false, AddE_ITEM_TYPE, ListKeys);
        }
    }
}
