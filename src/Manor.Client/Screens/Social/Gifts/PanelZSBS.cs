using System.Globalization;
using Manor.Protocol.Account;
using Manor.Protocol.Gifts;

namespace Manor.Client.Screens.Social.Gifts;

/// <summary>Gives gems to the player whom a search has found. The fee comes on top of the gift.</summary>
public sealed partial class PanelZSBS : UIBase
{
    private const float LargestInFull = 1_000_000;

    private string to_uuid = "";

    /// <summary>The fee rate that the figures on show were drawn with.</summary>
    private decimal drawnRate;

    /// <summary>What the recipient gets.</summary>
    public float ZsgemNum { get; private set; }

    /// <summary>What the player pays.</summary>
    public float zjgemNum { get; private set; }

    public void Addinfo(EnterData recipient)
    {
        to_uuid = recipient.uuid;
        IconHelper.GetInstance.SetHeadImage(recipient.avatar, Head);
        (nameText.Text, idText.Text) = (recipient.nickname, "UID:" + recipient.uuid);
        ZsgemNum = 0;
        Redraw();
    }

    public void ChangeTouRuNum(float value)
    {
        if (!float.IsFinite(value))
        {
            return;
        }

        // Never below the smallest gift, even for a player who holds less; cut to what the ledger counts, so that the figures
        // below are the ones that the server will take.
        ZsgemNum = (float)GiftTerms.Amount(WireNumbers.Exact(Math.Max(GiftTerms.SmallestGift, Math.Min(value, Player.bsNum))));

        // A text that already means the amount stays, or "2." could never become "2.5".
        if (Parse(TMP_InputField.Text) != ZsgemNum)
        {
            WriteInput(ZsgemNum.Plain());
        }

        Redraw();
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", Confirm);
    }

    protected override void OnShown() => WriteInput("0");

    /// <summary>VIP may end while the dialog is open: the fee shown then follows at once.</summary>
    protected override void OnFrame()
    {
        if (CurrentRate() != drawnRate)
        {
            Redraw();
        }
    }

    protected override void OnHidden() => TMP_InputField.Changed -= OnTyped;

    private static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    private void OnTyped(string text) => ChangeTouRuNum(Parse(text));

    /// <summary>Writes without being heard: a balance below one gem would otherwise be clamped up and down for ever.</summary>
    private void WriteInput(string text)
    {
        TMP_InputField.Changed -= OnTyped;
        TMP_InputField.Text = text;
        TMP_InputField.Changed += OnTyped;
    }

    private static decimal CurrentRate() => GiftTerms.FeeRate(Player.ghrole, GM.IsVip);

    private void Redraw()
    {
        drawnRate = CurrentRate();
        var amount = WireNumbers.Exact(ZsgemNum);
        var fee = GiftTerms.Fee(amount, drawnRate);
        zjgemNum = (float)(amount + fee);
        text_bs_num.Text = Print(ZsgemNum);
        FyText.Text = "x" + Print((float)fee);
        HJText.Text = "x" + (zjgemNum > Player.bsNum ? TipsHelper.GetColorString(Print(zjgemNum), E_color.红色) : Print(zjgemNum));
        feeCaption.Text = drawnRate == 0 ? "手续费（免）" : $"手续费（{((float)(drawnRate * 100)).Plain()}%）";
    }

    private string Print(float gems) => ZsgemNum > LargestInFull ? gems.Amount() : gems.ToString("G7", CultureInfo.InvariantCulture);

    private void Confirm()
    {
        // VIP may have ended since the figures were drawn: the player then sees the new total before paying it.
        if (CurrentRate() != drawnRate)
        {
            Redraw();
            return;
        }

        if (ZsgemNum <= 0)
        {
            TipsHelper.Toast("请输入赠送宝石数量");
            return;
        }

        if (Player.bsNum < GiftTerms.SmallestGift)
        {
            TipsHelper.Toast(GiftTerms.TooSmall);
            return;
        }

        GM.GetInstance.ChangeBsNum(-zjgemNum, isPaid =>
        {
            if (isPaid)
            {
                WSMgr.Send("UserController", "transGem", new { to_uuid, gem_num = ZsgemNum });
            }
        });
    }
}
