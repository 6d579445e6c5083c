using Manor.Protocol.Account;

namespace Manor.Client.Screens.Account;

/// <summary>Takes the player's legal name and identity number, and has the host verify them. It cannot be closed without.</summary>
public sealed partial class PanelSMRZ : UIBase
{
    /// <summary>The outcome of the last check of a number.</summary>
    public bool vertifySuccess { get; private set; }

    public bool Verification(string number) => vertifySuccess = IdentityNumber.IsValid(number);

    public void AddSmrz()
    {
        Player.is_real_name = 1;
        GM.GetInstance.SaveData();
        recRealName();
        HideMe();
    }

    public void recRealName() => WSMgr.Send("UserController", "recRealName", new { name = inputField1.Text, card_id = inputField2.Text });

    protected override void BeforeFirstFrame() => OnBtnClick("btn_1", Confirm);

    private void Confirm()
    {
        if (inputField1.Text.Length > 0 && inputField2.Text.Length > 0)
        {
            if (Verification(inputField2.Text))
            {
                AliPayHelper.GetAliPay();
                return;
            }

            inputField2.Text = "";
        }

        TipsHelper.Toast("验证实名认证失败!!请检查名字和身份号后重新输入!!");
    }
}
