using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Refining;

/// <summary>Turns gold into gems. Each refining takes one ticket, except from a VIP.</summary>
public sealed partial class PanelBSTL : AmountDialog
{
    private const float Price = GoodsTerms.GoldForOneGem;

    private static bool IsVip => GM.IsVip;

    private static bool CanAffordOne => Player.goldNum >= Price;

    public override void ShowMe()
    {
        base.ShowMe();
        (Text_gold.Text, Text_bs.Text) = ("x" + Price.Plain(), "x1");
        ShowPurse(Player.goldNum);
        Choose(CanAffordOne ? 1 : 0);
        MoveSlider(0);
    }

    public void GetextGem(int gems) => WSMgr.Send("Game", "extGem", new { refine_num = gems });

    // Tickets have no event of their own, but every balances answer raises the one for gold.
    protected override void OnShown() => EventCenter.GetInstance.AddEventListener<float>(GM.GoldEvent, ShowPurse);

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GoldEvent, ShowPurse);

    protected override void Slide(float share)
    {
        if (CanAffordOne)
        {
            Choose((int)(Player.goldNum / Price * share));
        }
    }

    protected override void Step(int direction)
    {
        if (direction < 0 ? SelectNum > 0 : SelectNum < (long)Player.goldNum / GoodsTerms.GoldForOneGem)
        {
            Choose(SelectNum + direction);
        }
    }

    protected override void Confirm()
    {
        if (!CanAffordOne)
        {
            TipsHelper.Toast("金币不足!");
        }
        else if (!IsVip && Player.refine_ticket <= 0)
        {
            TipsHelper.Toast("提炼券数量不足!!");
        }
        else if (SelectNum > 0)
        {
            GM.GetInstance.ChangeGoldNum(-Price * SelectNum, Refine);
        }
    }

    private void Refine(bool isPaid)
    {
        if (isPaid)
        {
            Player.refine_ticket -= IsVip ? 0 : 1;
            ShowPurse(Player.goldNum);
            GetextGem(SelectNum);
            WSMgr.Required.GetgetUserMoney();
        }
    }

    private void Choose(int gems) => (SelectNum, textSelsct.Text, cost.Text) = (gems, "x" + gems.Plain(), (Price * gems).Amount());

    private void ShowPurse(float gold)
    {
        purse.Text = gold.Amount();
        (hytl.Active, fhytl.Active) = (IsVip, !IsVip);
        Text_tlq.Text = IsVip ? "会员提炼"
            : Player.refine_ticket > 0 ? "x" + Player.refine_ticket.Plain()
            : TipsHelper.GetColorString("x0", E_color.红色);
    }
}
