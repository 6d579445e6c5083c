/*
 * Checks the form, pays the founding price and asks the server to found the guild. OnShown numbers
 * the badge cells and chooses the first, so AddIndex is set before createGuild reads it.
 */
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Joining;

/// <summary>The form that founds a guild. The answer closes it.</summary>
public sealed partial class Panelcjgh : UIBase
{
    /// <summary>The chosen badge, from 1.</summary>
    public int AddIndex { get; private set; }

    public void ChangeGhlogoSelect(int badge)
    {
        AddIndex = badge;
        foreach (var cell in ListCell)
        {
            cell.OnSelsct(cell.index == badge ? 1 : 0);
        }
    }

    public void createGuild()
    {
        if (name_inputField.Text.Length == 0 || notice_inputField.Text.Length == 0)
        {
            TipsHelper.Toast("请输入公会名字和公告内容");
            return;
        }

        // The request waits in the callback and goes out only if the price was paid. It reads the
        // fields and the badge at that moment, not at the tap.
        GM.GetInstance.ChangeBsNum(-GuildTerms.FoundingPrice, paid =>
        {
            if (paid)
            {
                WSMgr.Send("Guild", "createGuild", new { name = name_inputField.Text, badge = AddIndex, notice = notice_inputField.Text });
            }
        });
        WSMgr.Required.GetgetUserMoney();
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC1", HideMe);
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_1", createGuild);
    }

    protected override void OnShown()
    {
        foreach (var (position, cell) in ListCell.Index())
        {
            Log.Error((position + 1).Plain());
            cell.Addinfo(ListlogoSpr[position], position + 1);
        }

        // Has to follow the loop: the choice is matched against the numbers that Addinfo gives the
        // cells, and these are 0 until then.
        ChangeGhlogoSelect(1);
    }
}
