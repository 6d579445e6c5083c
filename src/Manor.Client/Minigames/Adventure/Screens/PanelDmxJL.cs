/*
 * Fetches the records whenever the panel is shown and spreads the answer over the chart, the
 * totals and the list of bets. ShowMe only sends the request; the answer comes back as the Records
 * event, which is heard only between OnShown and OnHidden.
 */
using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>Where the robbers have been lately, and how the player has fared.</summary>
public sealed partial class PanelDmxJL : UIBase
{
    public static void GetDmxJilu() => WSMgr.Send("BattleRound", "getRecord");

    public override void ShowMe()
    {
        base.ShowMe();
        GetDmxJilu();
    }

    public void Changeroom_killed_counts(DmxjiluDate dd)
    {
        // Zip stops at the shorter side, so rooms without a count, or all of them when the list is
        // null, keep the number they had.
        foreach (var (cell, raids) in ListRoom.Zip(dd.room_killed_counts ?? []))
        {
            cell.AddInfo(raids);
        }

        foreach (var (index, cell) in ListCell.Index())
        {
            // Past the end of the list, or with no list, this passes null and the line is cleared.
            cell.AddInfo(dd.last10?.ElementAtOrDefault(index));
        }

        ChangeNumText(dd.user_total_play, dd.user_total_win);
        CreateCellDmxLastPlay(dd.my_last20 ?? []);
        BlackGround.Active = true;
    }

    public void ChangeNumText(float played, float won) => (TextNum1.Text, TextNum2.Text) = (played.Plain(), won.Plain());

    /// <summary>
    /// OfType drops null entries, and HasJoined drops the rounds the player sat out, so fewer rows
    /// than bets may appear.
    /// </summary>
    public void CreateCellDmxLastPlay(List<last20?> bets) =>
        ListCellDmxLastPlay.Show(bets.OfType<last20>().Where(CellDmxLastPlay.HasJoined), static (row, bet) => row.AddInfo(bet));

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    protected override void OnShown() => EventCenter.GetInstance.AddEventListener<DmxjiluDate>(DmxEvents.Records, Changeroom_killed_counts);

    protected override void OnHidden() =>
        EventCenter.GetInstance.RemoveEventListener<DmxjiluDate>(DmxEvents.Records, Changeroom_killed_counts);
}
