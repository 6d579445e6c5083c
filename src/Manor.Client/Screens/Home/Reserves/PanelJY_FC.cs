using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Reserves;

/// <summary>The beehive: a page of reserve plans to buy, and a page of those that the player holds.</summary>
public sealed partial class PanelJY_FC : UIBase
{
    private const string Controller = "BuildingController";

    private FcDate? AddData;

    /// <summary>The cells whose purchases await their answers, oldest first. An answer does not say which plan it is about, but
    /// answers come in the order of their requests.</summary>
    private readonly Queue<FcBoxCell> buyers = new();

    // How the page of held plans was last asked for.
    private List<string> askedForHeld = [];

    private static FcBoxCell? Selected => ItemMgr.GetInstance.SelcetFcBoxCell;

    /// <summary>The page of held plans comes from a tap, not from the opening, and may be as out of date as the shop.</summary>
    public override IEnumerable<string> AskedAgain => FcBox.Active ? [.. AskedOnOpening, .. askedForHeld] : AskedOnOpening;

    /// <summary>
    /// Fills the shop page. The page on show stays: the list is asked for again when it may be out of date, and that must not
    /// turn a player away from the plans they hold. Only the screen's opening or the player's tap turns the page.
    /// </summary>
    public void ShowFcBuy(FcDate shop)
    {
        AddData = shop;
        ChangeCBzonge(0);
        var plans = shop.comb_list?.OfType<FccombDate>().ToList() ?? [];
        foreach (var (index, cell) in List.Index())
        {
            cell.Node.Active = index < plans.Count;
            if (cell.Node.Active)
            {
                cell.AddInfo(FcBoxCell.ShopPage, plans[index]);
            }
        }

        ShowChoice();
    }

    public void AddInfo(FcDate held)
    {
        var plans = held.comb_list?.Where(plan => plan?.type is >= 1 and <= FcBoxCell.PlanTypes) ?? [];
        ListCrCell.Show(plans, (cell, plan) => cell.AddInfo(FcBoxCell.OwnedPage, plan));
    }

    public void ChangeCBzonge(float amount)
    {
        if (AddData is null)
        {
            Log.Error("err");
            return;
        }

        AddData.total_inve += amount;
        textCbbSNum.Text = AddData.total_inve.Amount();
    }

    /// <summary>The server has accepted the oldest purchase on its way.</summary>
    public void ConfirmPurchase()
    {
        if (buyers.TryDequeue(out var cell))
        {
            cell.ShowBought();
        }
    }

    /// <summary>The server has refused the oldest purchase on its way; the balances that follow give the gems back.</summary>
    public void RefusePurchase() => buyers.TryDequeue(out _);

    /// <summary>The choice outlasts its frame, so the button says what it would buy.</summary>
    public void ShowChoice() => buyCaption.Text = Selected is { } cell ? "购买" + cell.PlanName : "购买储备";

    protected override void OnShown()
    {
        TurnTo(FcBoxCell.ShopPage);
        WSMgr.Send(Controller, "combList");
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", () =>
        {
            TurnTo(FcBoxCell.ShopPage);
            if (Selected is { } cell)
            {
                cell.BugFcBoX(sent: () => buyers.Enqueue(cell));
            }
        });
        OnBtnClick("btn_2", () =>
        {
            ItemMgr.GetInstance.SelcetFcBoxCell = null;
            TurnTo(FcBoxCell.OwnedPage);
            askedForHeld = WSMgr.Asked(() => WSMgr.Send(Controller, "myCombList"));
        });
    }

    private void TurnTo(int BagIndex)
    {
        var isShop = BagIndex == FcBoxCell.ShopPage;
        (FcBuy.Active, FcBox.Active) = (isShop, !isShop);
        textTagName.Text = isShop ? "购买储备" : "我的储备";
        ShowChoice();
    }
}
