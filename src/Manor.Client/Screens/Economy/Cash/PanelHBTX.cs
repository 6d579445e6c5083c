using Manor.Protocol.Cash;

namespace Manor.Client.Screens.Economy.Cash;

/// <summary>The red-envelope balance: turn it into gems on one tab, withdraw it on the other.</summary>
public sealed partial class PanelHBTX : UIBase
{
    private const int Alipay = 1;
    private const int WeChat = 2;

    private readonly IReadOnlyList<int> priont = CashTerms.ExchangeAmounts;
    private readonly IReadOnlyList<int> menay = CashTerms.WithdrawalAmounts;

    /// <summary>The amount chosen for withdrawal.</summary>
    public int AdddhMenay { get; private set; } = CashTerms.WithdrawalAmounts[0];

    /// <summary>The balance when the screen was last shown.</summary>
    public float AddhbNum { get; private set; }

    /// <summary>The channel that is marked: 1 Alipay, 2 WeChat. No request carries it.</summary>
    public int txType { get; private set; }

    public override void ShowMe()
    {
        base.ShowMe();
        toggles[0].IsOn = true;
        Hb_toggles[0].IsOn = true;
        ChangeTxxz(WeChat);
        ShowBstx();
        AddhbNum = Player.money;
        ChangeGoldNum(0);
    }

    /// <summary>Redraws the cash. It has no event of its own, but every balances answer raises the one for gold.</summary>
    public void ChangeGoldNum(float gold) => TextCantxNun.Text = Player.money.Plain() + "元";

    public void ChangeTxxz(int channel)
    {
        txType = channel == Alipay ? Alipay : WeChat;
        Ls[0].Enabled = Ls[1].Enabled = txType == WeChat;
        Ls[2].Enabled = Ls[3].Enabled = txType == Alipay;
    }

    public void ShowBstx()
    {
        (Bstixian.Active, Hbtixian.Active) = (true, false);
        TextTips.Text = "每日兑换宝石:无手续费";
        foreach (var (cell, amount) in listBstxCell.Zip(priont))
        {
            cell.Addinfo(amount);
        }
    }

    public void ShowHbtx()
    {
        (Bstixian.Active, Hbtixian.Active) = (false, true);
        TextTips.Text = "每日只可提现1次，手续费5%，提现申请后1-3个工作日到账";
        ChangeTxxz(WeChat);
    }

    public void hbtx(float money)
    {
        Log.Error("hbtx:" + money.Plain());
        if (CheckBalance(money))
        {
            WSMgr.Send("UserController", "withdraw", new { money });
        }
    }

    /// <summary>Whether the balance covers the amount; if not, the player is told.</summary>
    internal static bool CheckBalance(float amount)
    {
        var isCovered = Player.money >= amount;
        if (!isCovered)
        {
            TipsHelper.Toast("当前兑换红包不足!!");
        }

        return isCovered;
    }

    protected override void InitControls()
    {
        base.InitControls();
        toggles[0].WhenSwitchedOn(ShowBstx);
        toggles[1].WhenSwitchedOn(ShowHbtx);
        foreach (var (toggle, amount) in Hb_toggles.Zip(menay))
        {
            toggle.WhenSwitchedOn(() => AdddhMenay = amount);
        }

        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_wx", () => ChangeTxxz(WeChat));
        OnBtnClick("btn_zfb", () => ChangeTxxz(Alipay));
        OnBtnClick("btn_tx", () => hbtx(AdddhMenay));
    }

    protected override void OnShown() => EventCenter.GetInstance.AddEventListener<float>(GM.GoldEvent, ChangeGoldNum);

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GoldEvent, ChangeGoldNum);
}
