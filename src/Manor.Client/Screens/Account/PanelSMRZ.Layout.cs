/*
 * Builds the identity form that Confirm reads: a name field, a number field and the submit button.
 * The AliPayHelper is created with this panel and attached to its layout, so that a host message
 * with outcome 1 ends in AddSmrz, which sends the texts still standing in both fields.
 */
using Manor.Protocol.Account;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

public sealed partial class PanelSMRZ
{
    private readonly AliPayHelper AliPayHelper;
    private readonly InputField inputField1, inputField2;

    public PanelSMRZ() => Layout(
        Dialog(Ribbon("实名认证"), Theme.DialogWidth, closeButton: null,
            Row(Picture("Icons/shield-check", 150), Paragraph("进入庄园前需要完成实名认证，通过后还能领到一份新手礼物。").Grow()),
            Well(Row(Text("姓名").Width(150), Field("name", "请输入姓名", limit: 30).Grow().As(out inputField1)),
                Row(Text("身份证号").Width(150), Field("number", IdentityNumber.Sample, limit: 24).Grow().As(out inputField2))),
            Text($"本地试玩请填写示例号码 {IdentityNumber.Sample}", Theme.Small, Theme.SoftInk),
            TextButton("btn_1", "提交认证", width: 340))
        .With(AliPayHelper = new AliPayHelper(this)));
}
