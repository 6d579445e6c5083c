using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

/// <summary>What the input dialog edits. The names are its titles.</summary>
public enum E_IPBox
{
    修改名称,
    修改签名,
    修改微信,
    修改QQ,
}

/// <summary>Takes one text for the settings screen. Closing it in any way applies what was typed.</summary>
public sealed class PanelInputBox : UIBase
{
    private readonly InputField inputField;
    private readonly Label text_tag, counter;
    private E_IPBox e_IPBox;

    public PanelInputBox() => Layout(
        Dialog(Ribbon("").As(out text_tag), Theme.NarrowDialogWidth, "btn_ESC",
            Well(Field("input", "请输入新的内容", limit: 14).As(out inputField),
                Text("", Theme.Small, Theme.SoftInk).Right().As(out counter)).Gap(6),
            TextButton("btn_1", "确定"))
        .TapOutside("btn_ESC1"));

    /// <summary>In UTF-16 units; the field never cuts a character in half to meet it.</summary>
    public int maxCharacters => inputField.CharacterLimit;

    public void AddInfo(E_IPBox kind, int longest)
    {
        (e_IPBox, inputField.CharacterLimit, text_tag.Text) = (kind, longest, kind.ToString());
        Count(inputField.Text);
    }

    protected override void BeforeFirstFrame()
    {
        inputField.Changed += Count;
        OnBtnClick("btn_ESC", Confirm);
        OnBtnClick("btn_ESC1", Confirm);
        OnBtnClick("btn_1", Confirm);
    }

    private void Count(string text) => counter.Text = $"{text.Length}/{maxCharacters}";

    private void Confirm()
    {
        if (inputField.Text.Length > 0)
        {
            UIManager.Find<PanelSZ>()?.ChangeShow(e_IPBox, inputField.Text);
            inputField.Text = "";
        }

        HideMe();
    }
}
