using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

/// <summary>
/// Confirms the deletion of the account. The protocol has no request for that, so all it can do is sign out, and it says so.
/// </summary>
public sealed class PanelZXZH : UIBase
{
    private const string Phrase = "lcpj";

    private readonly InputField inputField;

    public PanelZXZH() => Layout(
        NarrowDialog("注销账号",
            Row(Picture("Icons/lock", 130), Paragraph("注销会清除这台设备上的登录状态。服务器仍会保留你的账号和数据，再次登录即可找回。").Grow()),
            Well(Text($"请输入 {TipsHelper.GetColorString(Phrase, E_color.红色)} 确认注销", Theme.Large),
                Field("phrase", "在这里输入", limit: 20).As(out inputField)),
            TextButton("btn_1", "确认注销", Tone.Red))
        .TapOutside("btn_ESC1"));

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
        OnBtnClick("btn_1", Confirm);
    }

    private void Confirm()
    {
        if (inputField.Text != Phrase)
        {
            TipsHelper.Toast("输入错误!!!");
            return;
        }

        inputField.Text = "";
        PanelLogin.SignOut();
        HideMe();
    }
}
