/*
 * Shows one of two long texts in a scrolling dialog, picked by the number that the opener passes
 * to Addinfo.
 */
using Manor.Engine.Resources;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

/// <summary>Shows the user agreement or the privacy policy.</summary>
public sealed class PanelYSXY : UIBase
{
    public const int UserAgreement = 1;
    public const int PrivacyPolicy = 2;

    private readonly Label text1, text;
    private readonly ScrollView ScrollRect;

    public PanelYSXY() => Layout(
        Dialog(Ribbon("").As(out text1), Theme.DialogWidth, "btn_ESC",
            Scroll(Column(Column(Paragraph().As(out text)).Pad(16, 10))).Height(1200).As(out ScrollRect))
        .TapOutside("btn_ESC1"));

    public void Addinfo(int t)
    {
        if (t is UserAgreement or PrivacyPolicy)
        {
            text1.Text = t == UserAgreement ? "用户协议" : "隐私政策";
            // The title just set doubles as the resource name, so renaming a title means renaming
            // its text asset too.
            text.Text = ResMgr.GetInstance.LoadRes<TextAsset>(text1.Text)?.Text.TrimEnd();
        }

        // Starts the reader at the top, even if the panel was last left further down. An unknown
        // number keeps the former text and only scrolls.
        ScrollRect.ScrollTo(0);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }
}
