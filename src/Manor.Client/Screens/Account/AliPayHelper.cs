using Manor.Client.Platform;
using Manor.Engine.Hosting;

namespace Manor.Client.Screens.Account;

/// <summary>The bridge to the host's Alipay identity check.</summary>
public sealed class AliPayHelper(PanelSMRZ panelSMRZ) : Component, IHostMessageReceiver
{
    /// <summary>The host needs no setting up.</summary>
    public void AddInit()
    {
    }

    public void GetAliPay()
    {
        var activity = HostActivity.Current;
        Log.Info("jo==null?" + activity);
        activity?.Call("GetAliPayUtil");
    }

    /// <summary>The host asks the player for what it needs, so the three texts go unused.</summary>
    public void CallAliPay(string first, string second, string third) => GetAliPay();

    public void AliPayHelperCallBack(string outcome)
    {
        if (outcome == "0")
        {
            TipsHelper.Toast("支付宝实名认证失败,请检查验证!!");
        }
        else if (outcome == "1")
        {
            panelSMRZ.AddSmrz();
        }
    }

    void IHostMessageReceiver.OnHostMessage(string method, string text)
    {
        if (method == nameof(AliPayHelperCallBack))
        {
            AliPayHelperCallBack(text);
        }
    }
}
