/*
 * Shows the week's sign-in and fills its seven cells when the server's record arrives. Opening
 * asks for the record, and for the rewards too if none are held yet. The two answers may come in
 * either order: GetSignDate starts Fill, which waits until ChangeBag has set AddData. Fill then
 * merges the rewards and signed days into the configured rows and hands those to the cells.
 */
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.SignIn;

/// <summary>The weekly sign-in: six days with one reward each, and Sunday with two.</summary>
public sealed class PanelQd : UIBase
{
    /// <summary>
    /// These take rows 0 to 5; Day7 takes rows 6 and 7.
    /// </summary>
    private readonly QdCell[] ListCell = [.. Enumerable.Range(0, 6).Select(_ => new QdCell(hasTwoRewards: false))];
    private readonly QdCell Day7 = new(hasTwoRewards: true);
    private readonly Label tickets, hint;

    public PanelQd() => Layout(
        Dialog("每周签到",
                Row(Text("每天都有礼物，漏签可用补签券", Theme.Body, Theme.SoftInk).Left().Grow(), CurrencyPill("Item/sign-ticket", out tickets, 190)),
                Well(Grid(3, 300, [.. ListCell.Select(cell => cell.Node)]), Day7.Node.Height(300)),
                Text("", Theme.Body, Theme.Green).As(out hint))
            .TapOutside("btn_ESC1"));

    /// <summary>The server's rewards, which replace the table's by position. Nothing until they have come.</summary>
    public List<sign_info>? AddData { get; set; }

    public void ChangeBag(List<sign_info> rewards) => AddData = rewards;

    public void GetSignDate(SignDay week)
    {
        // A newer record replaces a Fill that is still waiting, so an older week cannot be drawn
        // over it. A record that comes while the panel is hidden is dropped.
        StopAllRoutines();
        if (IsShown)
        {
            StartRoutine(Fill(week));
        }
    }

    protected override void OnShown()
    {
        EventCenter.GetInstance.AddEventListener<float>(GM.GemEvent, ShowTickets);
        // The argument is ignored; the count is read from the player.
        ShowTickets(0);
        WSMgr.Send("Sign", "getSignInRecord");
        // Rewards stay in AddData between openings, so they are asked for again only while null or
        // empty.
        if (AddData is not { Count: > 0 })
        {
            WSMgr.Send("Sign", "getSignReward");
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GemEvent, ShowTickets);

    // Tickets have no event of their own, but every balances answer raises the gems'.
    private void ShowTickets(float gems) => tickets.Text = Player.sign_ticket.Amount();

    private IEnumerator Fill(SignDay AddSignDay)
    {
        // Checks once a frame. An empty list ends the wait too, and the table's own rewards then
        // stand.
        while (AddData is null)
        {
            yield return null;
        }

        var rows = JsonMgr.GetInstance.LoadConfig_Data<sign_info>(JsonMgr.E_Path.path_JsonDate);
        foreach (var (index, row) in rows.Index())
        {
            // With five rewards, rows 0 to 4 take them and row 5 onwards keep the table's. A day
            // missing from the record likewise keeps the row's isDone.
            var reward = AddData.ElementAtOrDefault(index) ?? row;
            (row.item_id, row.item_num, row.isDone) = (reward.item_id, reward.item_num, AddSignDay.On(row.day_int) ?? row.isDone);
        }

        // Zip stops at the shorter side, so the six cells leave the later rows for Day7.
        foreach (var (cell, row) in ListCell.Zip(rows))
        {
            cell.Addinfo(row, null);
        }

        // Needs at least eight rows in the table, or the index throws.
        Day7.Addinfo(rows[ListCell.Length], rows[ListCell.Length + 1]);
        hint.Text = AddSignDay.On(QdCell.GetDayOfWeek()) == SignDay.Signed ? "今天已签到，明天再来吧" : "点击当天的礼物即可签到";
    }
}
