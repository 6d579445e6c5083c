/*
 * Shows two buttons in place of an identity check and sends the chosen outcome to the game as a
 * host message, then closes.
 */
using Manor.Engine.Hosting;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.StandIns;

/// <summary>Stands in for the Alipay identity check. It checks nothing: the player picks the outcome.</summary>
public sealed class IdentitySheet : Sheet
{
    /// <summary>
    /// There is no close button, so the sheet offers no way out that leaves the game without an
    /// answer.
    /// </summary>
    public IdentitySheet() => Layout(
        Dialog(Ribbon("身份核验"), Theme.NarrowDialogWidth, closeButton: null,
            LocalMark("不会连接支付宝，也不核实任何身份。请选择这次核验的结果。"),
            Picture("Icons/shield-check", 200),
            CenteredRow(TextButton("btn_fail", "核验失败", Tone.Blue), TextButton("btn_pass", "核验通过"))));

    protected override void BeforeFirstFrame()
    {
        // The game receives "0" for a failed check and "1" for a passed one.
        OnBtnClick("btn_fail", () => Answer("0"));
        OnBtnClick("btn_pass", () => Answer("1"));
    }

    private void Answer(string outcome)
    {
        Game.SendHostMessage("AliPayHelperCallBack", outcome);
        Close();
    }
}
