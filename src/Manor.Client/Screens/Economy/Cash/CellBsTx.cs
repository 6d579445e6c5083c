/*
 * Draws one exchange offer and sends it on a tap. Addinfo keeps the cash amount in Adddhjz and
 * writes the gem count and the price; the button later passes that amount to bstx, which asks
 * PanelHBTX.CheckBalance before it sends exchangeGem.
 */
using Manor.Protocol.Cash;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Cash;

/// <summary>One fixed amount of cash that a tap turns into gems.</summary>
public sealed class CellBsTx : UIBase
{
    private readonly Label gems, price;
    private float Adddhjz;

    /// <param name="heap">The picture of the gems.</param>
    public CellBsTx(string heap) => Layout(
        Column(Picture(heap, 200, 150),
                Text("", Theme.Body, Theme.Purple).As(out gems),
                TextButton("btn_1", "", Tone.Amber, 212, Theme.ControlHeight, "Item/cash").As(out price))
            .Gap(4).Pad(12, 12, 12, 20).Skin(Skins.Card));

    public void Addinfo(int amount)
    {
        Adddhjz = amount;
        gems.Text = ((float)(amount * CashTerms.GemsForOneYuan)).Plain() + "宝石";
        price.Text = amount.Plain() + "元";
    }

    public void bstx(float money)
    {
        // Adddhjz is zero until Addinfo runs, so an unfilled cell sends nothing. CheckBalance
        // itself tells the player when cash is short.
        if (money != 0 && PanelHBTX.CheckBalance(money))
        {
            Log.Error("兑换:" + money.Plain());
            WSMgr.Send("UserController", "exchangeGem", new { money });
        }
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_1", () => bstx(Adddhjz));
}
