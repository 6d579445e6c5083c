using Manor.Protocol.Market;

namespace Manor.Client.Screens.Economy.Market;

/// <summary>The market, where players trade goods for gems through standing orders. This file moves between its six views.</summary>
public sealed partial class PanelJYSC : UIBase
{
    private E_Market_TYPE Add_Market_TYPE = E_Market_TYPE.市场出售;
    private E_ITEM_TYPE AddITEM_TYPE = E_ITEM_TYPE.全部;

    /// <summary>Requests for the stock that await their answers.</summary>
    private int stockQuestions;

    public override void ShowMe()
    {
        base.ShowMe();
        MySellAndbuy.Node.Active = false;
        OnToggle_Sell();
        toggles[E_ITEM_TYPE.全部].IsOn = true;
    }

    public void OnToggle_Sell() => Browse(E_Market_TYPE.市场出售, MarketTerms.SellOrder, "Tog_Sell");

    public void OnToggle1_Buy() => Browse(E_Market_TYPE.市场求购, MarketTerms.BuyOrder, "Tog_Buy");

    public void MyWantSellOder() => ShowOwnOrders(MarketTerms.SellOrder, "btn_MySell");

    public void MyWantBugOder() => ShowOwnOrders(MarketTerms.BuyOrder, "btn_MyBuy");

    /// <summary>Opens the dialog that posts an order for the item.</summary>
    public void AddShowItemTips(MY_MarketItemData entry, int sellType)
    {
        MySellAndbuy.ShowMe();
        MySellAndbuy.AddInfo(entry, sellType);
    }

    protected override void InitControls()
    {
        base.InitControls();
        foreach (var (type, tab) in toggles)
        {
            tab.WhenSwitchedOn(() => ShowType(type));
        }

        OnBtnClick("Tog_Sell", OnToggle_Sell);
        OnBtnClick("Tog_Buy", OnToggle1_Buy);
        OnBtnClick("btn_MySell", MyWantSellOder);
        OnBtnClick("btn_MyBuy", MyWantBugOder);
        OnBtnClick("btn_WantSell", ChooseStock);
        OnBtnClick("btn_WantBuy", ChooseWish);
        OnBtnClick("btn_sx", OpenFilter);
    }

    protected override void OnShown()
    {
        EventCenter.GetInstance.AddEventListener<float>(GM.GemEvent, ShowGems);
        ShowGems(Player.bsNum);
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GemEvent, ShowGems);

    private void ShowGems(float total) => gems.Text = total.Amount();

    private void Browse(E_Market_TYPE mode, int side, string button)
    {
        Log.Info(side.Plain());
        Add_Market_TYPE = mode;
        ShowView(Sv1, button, canFilter: true);
        MarketRequests.ListOrders(side);
    }

    private void ShowOwnOrders(int side, string button)
    {
        ShowView(Sv1, button, canFilter: false);
        MarketRequests.ListOrders(side, onlyMine: true);
    }

    private void ChooseStock()
    {
        MarketRequests.ListStock();
        stockQuestions++;
        ShowItems(E_Market_TYPE.我的出售, "btn_WantSell");

        // The rows may be those of the buy side, which must not be tapped for stock while the answer is on its way.
        My_ListCell.Clear();
    }

    private void ChooseWish()
    {
        ShowItems(E_Market_TYPE.我的求购, "btn_WantBuy");
        AddMybuy(GetListMY_MarketItemData(), E_ITEM_TYPE.食物);
    }

    // Both item lists open on food, so that is the tab to light.
    private void ShowItems(E_Market_TYPE mode, string button)
    {
        (Add_Market_TYPE, AddITEM_TYPE) = (mode, E_ITEM_TYPE.食物);
        toggles[AddITEM_TYPE].SetSilently(true);
        ShowView(Sv2, button, canFilter: false);
        MySellAndbuy.Node.Active = false;
    }

    private void ShowView(ScrollView list, string button, bool canFilter)
    {
        (Sv1.Node.Active, Sv2.Node.Active, SCSX.Active) = (list == Sv1, list == Sv2, canFilter);
        foreach (var view in views)
        {
            view.Light.Active = view.Button == button;
        }

        hint.Text = views.Find(view => view.Light.Active).Hint;
    }

    // The player's own orders can be opened from any mode, so it is the list in sight that a tab redraws.
    private void ShowType(E_ITEM_TYPE type)
    {
        AddITEM_TYPE = type;
        if (Sv1.Node.Active)
        {
            AddJYSCsellorBuy(ListData, type);
        }
        else if (Add_Market_TYPE == E_Market_TYPE.我的出售)
        {
            AddMySell(ListData_mybuy, type);
        }
        else
        {
            AddMybuy(GetListMY_MarketItemData(), type);
        }
    }

    private void OpenFilter()
    {
        if (AddITEM_TYPE == E_ITEM_TYPE.全部)
        {
            TipsHelper.Toast("无法筛选全部选项!!");
            return;
        }

        UIManager.Show<PanelJYSC_SaiXuan>(filter => filter.Addinfo(Add_Market_TYPE, AddITEM_TYPE));
    }
}
