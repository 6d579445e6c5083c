/*
 * Shows one of three logs in a single window. Addinfo takes a mode, switches the view and sends
 * the request; AddbsData takes the transfers that come back, and AddsyjlData the members' income.
 * AddE_CKSY_TYPE and AddType remember the last choice, by which these two pick the list and the
 * wording.
 */
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Logs;

/// <summary>The guild's logs: the player's own transfers, the guild's of today, and what each member earned the president.</summary>
public sealed partial class Panelsyck : UIBase
{
    // The modes of Addinfo.
    public const int MyGems = 1;
    /// <summary>
    /// The modes don't match the numbers of E_CKSY_TYPE: this one is 2, while its view 本日收支 is 0.
    /// </summary>
    public const int TodaysFlow = 2;
    public const int MyIncome = 3;

    // The types of both log requests.
    public const int Today = 1;
    public const int AllTime = 2;

    private E_CKSY_TYPE AddE_CKSY_TYPE;
    private int AddType = Today;

    public void Addinfo(int mode)
    {
        switch (mode)
        {
            case MyGems:
                ShowView(E_CKSY_TYPE.我的宝石);
                // Two views share the gemLogs request, and only the type tells them apart.
                WSMgr.Send("Guild", "gemLogs", new { type = AllTime });
                break;
            case TodaysFlow:
                ShowView(E_CKSY_TYPE.本日收支);
                WSMgr.Send("Guild", "gemLogs", new { type = Today });
                break;
            case MyIncome:
                ShowView(E_CKSY_TYPE.我的收益);
                // Puts the light back on the first tab, to agree with the request for today that
                // follows.
                GetUIControlZJ<Toggle>("Tog1")?.SetSilently(true);
                ChangeShowWdsy(Today);
                break;
        }
    }

    public void ChangeShowWdsy(int type)
    {
        AddType = type;
        WSMgr.Send("Guild", "incomeLogs", new { type, guild_id = Player.ghid });
    }

    public void AddbsData(page_BszsjlData log)
    {
        ClearCell();
        // The rows go to the view that is open now, not the one that was open when the request
        // left. The income view has no list for transfers, so rows is null there.
        var rows = AddE_CKSY_TYPE switch
        {
            E_CKSY_TYPE.本日收支 => Content_brsz,
            E_CKSY_TYPE.我的宝石 => Content_wdbs,
            _ => null,
        };
        rows?.Show(log.data.OfType<BszsjlData>(), (cell, transfer) => cell.Addinfo(transfer));
    }

    public void AddsyjlData(syjlData incomes)
    {
        ClearCell();
        ghcyNum.Text = "成员:" + incomes.lower_count;
        Content_wdsy.Show(incomes.lower_list.OfType<ghsyjlData>(), (cell, member) => cell.Addinfo(member, AddType));
    }

    public void ClearCell()
    {
        Content_brsz.Clear();
        Content_wdbs.Clear();
        Content_wdsy.Clear();
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_ESC", HideMe);
    }

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        // The tab that goes off is passed over, so only the one that goes on sends a request.
        if (isOn)
        {
            ChangeShowWdsy(name == "Tog1" ? Today : AllTime);
        }
    }

    private void ShowView(E_CKSY_TYPE view)
    {
        AddE_CKSY_TYPE = view;
        // The enum's names are the headings on screen, so renaming a member changes what players
        // read.
        heading.Text = view.ToString();
        brsy.Active = view == E_CKSY_TYPE.本日收支;
        wdbs.Active = view == E_CKSY_TYPE.我的宝石;
        mysy.Active = view == E_CKSY_TYPE.我的收益;
    }
}
