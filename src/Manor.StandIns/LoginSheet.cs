/*
 * Lets the player pick a prepared account or type a name, and sends the choice to the game as the
 * login code. Each way out, cancelling included, goes through Answer, which sends one host message
 * and closes the sheet.
 */
using Manor.Engine.Hosting;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.StandIns;

/// <summary>Stands in for the WeChat authorisation. The code that it answers with names a local account.</summary>
public sealed class LoginSheet : Sheet
{
    /// <summary>
    /// Code is both the name of the card's button and the answer sent when it is tapped, so codes
    /// must differ from each other and from the other button names.
    /// </summary>
    private static readonly (string Code, string Icon, string Title, string Note)[] Prepared =
    [
        ("newcomer", "Icons/home", "新农场主", "全新的农场，从头开始"),
        ("landowner", "Icons/bag", "大庄园主", "满满的背包、邮件和两百万宝石"),
        ("president", "Icons/guild", "公会会长", "会员，带领着一个公会"),
    ];

    private readonly InputField account;

    public LoginSheet() => Layout(
        Dialog("选择账号",
            LocalMark("不会连接微信。账号只保存在本地服务器上。"),
            Well([.. Prepared.Select(choice =>
                Card(Picture(choice.Icon, 104),
                        Column(Text($"{choice.Title}  {choice.Code}", Theme.Large).Left(),
                            Text(choice.Note, Theme.Small, Theme.SoftInk).Left())
                            .Gap(2).Packed(Align.Center).Grow())
                    .Height(156).Tappable(choice.Code))]),
            Row(Field("account", "或输入名字，新建一个账号", limit: 14).Grow().As(out account), SmallButton("btn_enter", "进入"))));

    protected override void BeforeFirstFrame()
    {
        Array.ForEach(Prepared, choice => OnBtnClick(choice.Code, () => Answer(choice.Code)));
        // Cancelling sends this text in place of a code, so the game still hears back.
        OnBtnClick("btn_ESC", () => Answer("用户取消"));
        OnBtnClick("btn_enter", EnterTypedAccount);
    }

    private void EnterTypedAccount()
    {
        // A name of spaces only is empty once trimmed; it brings up a hint and leaves the sheet
        // open.
        if (account.Text.Trim() is { Length: > 0 } name)
        {
            Answer(name);
        }
        else
        {
            TipsHelper.Toast("请输入账号名字");
        }
    }

    private void Answer(string code)
    {
        Game.SendHostMessage("WXLoginCallBack", code);
        Close();
    }
}
