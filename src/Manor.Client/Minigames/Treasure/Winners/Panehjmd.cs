/*
 * Shows the latest winners of one board at a time. Choosing a tab clears the rows and requests
 * that board's winners; the answer comes back through the event centre to AddgetExploreWinner,
 * which passes it to ShowBag. The listener lives only while the panel is shown: OnShown adds it
 * and OnHidden removes it.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Treasure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Winners;

/// <summary>The latest winners of each board.</summary>
public sealed class Panehjmd : UIBase
{
    /// <summary>
    /// Adding and removing the listener both use this key, and whoever raises the event must use it
    /// too, with a List&lt;HjmdDate&gt;.
    /// </summary>
    public const string WinnersEvent = "AddgetExploreWinner";

    private readonly RowList<HjmdCell> ListCell;
    private readonly ScrollView list;
    private readonly Toggle firstTab;

    public Panehjmd() => Layout(
        Dialog("获奖名单",
            Column(Tabs(("Tog1", "地图寻宝"), ("Tog2", "宝石寻宝")).As(out firstTab),
                    ListOf(out ListCell, "还没有人获奖").Height(1000).As(out list))
                .Gap(0),
            TextButton("btn_ENTER", "确定")));

    public static void GetgetExploreWinner(int index) => WSMgr.Send("ExploreRound", "getExploreWinner", new { win_type = index });

    public void AddgetExploreWinner(List<HjmdDate>? winners)
    {
        // An empty answer leaves the rows untouched, so clearing the previous board is the tab
        // handler's work.
        if (winners is null or [])
        {
            Log.Info("数据为空");
            return;
        }

        ShowBag(winners);
    }

    public void ShowBag(List<HjmdDate> winners)
    {
        ListCell.Show(winners, (row, winner) => row.AddInfo(winner));
        list.ScrollTo(0);
    }

    protected override void OnShown()
    {
        // Registered before the request goes out, so that the answer finds a listener.
        EventCenter.GetInstance.AddEventListener<List<HjmdDate>>(WinnersEvent, AddgetExploreWinner);
        firstTab.IsOn = true;
        GetgetExploreWinner(1);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ENTER", HideMe);
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<List<HjmdDate>>(WinnersEvent, AddgetExploreWinner);

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (isOn)
        {
            // Without this, the other board's winners would stand under the new tab until an
            // answer came, and would stay there if it were empty.
            ListCell.Clear();
            GetgetExploreWinner(name == "Tog1" ? 1 : 2);
        }
    }
}
