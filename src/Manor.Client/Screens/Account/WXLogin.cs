/*
 * Turns a WeChat authorisation into a login. Onbutton_login calls the host's activity, whose
 * answer comes back through OnHostMessage to WXLoginCallBack; GetToken then posts the code, and
 * OnTokenAnswer stores the token before LogIn uses it. The activity is looked up in OnShown and
 * held in jo, and while jo is null the calls to the host do nothing.
 */
using Manor.Client.Platform;
using Manor.Engine.Hosting;
using Manor.Protocol.Account;

namespace Manor.Client.Screens.Account;

/// <summary>Gets a login token: the host authorises through WeChat, and the web API exchanges the code that comes back.</summary>
public sealed class WXLogin : Component, IHostMessageReceiver
{
    private IJavaObject? jc;
    private IJavaObject? jo;

    public PanelLogin? login { get; init; }

    /// <summary>The picture of the test share.</summary>
    public Sprite? FX { get; init; }

    public void Onbutton_login()
    {
        Log.Info("登录按钮点击" + jo);
        jo?.Call("Login");
    }

    public void WXLoginCallBack(string answer)
    {
        Log.Info("WXLoginCallBack");
        // One text carries either the code or a failure, so whatever is not one of these three is
        // taken for a code.
        if (answer is "用户取消" or "用户拒绝" or "其他错误")
        {
            Log.Info("微信登录失败，code是：" + answer);
            jo?.Call("微信登录失败", answer);
            return;
        }

        Log.Info("微信登录成功，code是：");
        GetToken(answer);
    }

    public void GetToken(string code)
    {
        // A token that is already held makes the exchange needless; the code is then left unused.
        if (GM.Player.token_str.Length > 0)
        {
            LogIn();
        }
        else
        {
            ServerHelper.GetInstance.POSTServerData(GameConfigs.Current.tokenurl, new() { ["code"] = code }, OnTokenAnswer);
        }
    }

    public void Onbutton_shareImage(Sprite sprite, int t) => Onbutton_shareImage(sprite.EncodePng(), t);

    public void Onbutton_shareImage(byte[] png, int t)
    {
        Log.Info("ShareImage");
        jo?.Call("ShareImage", png, png, t);
    }

    public void TestShareImage()
    {
        if (FX is not null)
        {
            Onbutton_shareImage(FX, 0);
        }
    }

    void IHostMessageReceiver.OnHostMessage(string method, string text)
    {
        // The host addresses the callback by its method name, so renaming WXLoginCallBack changes
        // which message is accepted.
        if (method == nameof(WXLoginCallBack))
        {
            WXLoginCallBack(text);
        }
    }

    protected override void OnShown()
    {
        Log.Info("当前设备是安卓设备");
        jc = Game.Host.Java.FindClass(HostActivity.PlayerClass);
        jo = jc?.GetField(HostActivity.ActivityField) as IJavaObject;
        Log.Info("jo==null?" + jo);
    }

    private void OnTokenAnswer(bool succeeded, string body)
    {
        // A successful body contains the token, so it is redacted before it is logged.
        Log.Error("t:" + (succeeded ? LogRedaction.Redact(body) : body));
        // A failed request, a missing result and a missing or empty token all end here, with
        // nothing stored.
        if (!succeeded || ServerHelper.Parse<TokenData>(body)?.result?.token is not { Length: > 0 } token)
        {
            TipsHelper.Toast("无法登陆");
            return;
        }

        GM.Player.token_str = token;
        GM.GetInstance.SaveData();
        LogIn();
    }

    private void LogIn()
    {
        // Does nothing if the login screen is hidden or its loading is still running; the login
        // itself is sent either way.
        login?.LoginAnim();
        WSMgr.Required.Login(GM.Player.token_str);
    }
}
