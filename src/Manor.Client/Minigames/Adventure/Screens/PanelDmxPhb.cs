/*
 * Asks the server for the ranking of the chosen tab and shows the answer in the one list. ShowMe
 * goes back to the first tab, and turning a tab on posts its number.
 */
using Manor.Protocol.Adventure;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>Who has staked the most, in two lists.</summary>
public sealed partial class PanelDmxPhb : UIBase
{
    /// <summary>The list that was last asked for: 1 or 2.</summary>
    public int Addtype { get; private set; } = 1;

    public override void ShowMe()
    {
        base.ShowMe();
        // Set silently, so that the tab does not post as well; the request is made once, below.
        GetUIControlZJ<Toggle>("Tog1")?.SetSilently(true);
        Post(1);
    }

    public void Post(int index)
    {
        Addtype = index;
        WSMgr.Send("BattleRound", "getTopBettorsByGame", new { gameType = "battle", type = index });
    }

    public void Addinfo(List<Dmx_pdDate?> bettors) => GetgetTopBettors(bettors);

    public void GetgetTopBettors(List<Dmx_pdDate?> bettors)
    {
        if (bettors.Count == 0)
        {
            Log.Error("排行榜数据0NULL");
        }

        // Nulls are dropped before the numbering, so ranks have no gaps: A, null, B become 1 and
        // 2.
        ListCell.Show(bettors.OfType<Dmx_pdDate>().Index(), static (row, place) => row.Addinfo(place.Index + 1, place.Item));
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (isOn)
        {
            Post(name == "Tog1" ? 1 : 2);
        }
    }
}
