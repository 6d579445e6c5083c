/*
 * Draws one past bet as a card of three rows: round, time and outcome, then chosen room, stake and
 * winnings, then the raided rooms. The constructor leaves the labels empty and AddInfo writes them
 * all from one bet, so a cell can be filled again with another.
 */
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Protocol.Adventure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>One of the player's recent bets.</summary>
public sealed class CellDmxLastPlay : UIBase
{
    private readonly Label tex_qh, text_time, text_is_win, text_trbs, text_hdbs, text_Cell_mySelect;
    private readonly List<Node> ListRqCell = [.. RoomColumns.Rooms.Select(room => Badge(room.ToString(), Theme.Red))];

    public CellDmxLastPlay() => Layout(Card(Column(
        Row(Text().As(out tex_qh), Text("", Theme.Small, Theme.FaintInk).Left().Grow().As(out text_time),
            Text("", Theme.Large).As(out text_is_win)).Height(48),
        Row(Note("我选"), Text("", Theme.Body, Theme.Blue).Left().Width(190).As(out text_Cell_mySelect),
            Note("投入"), Gems(out text_trbs), Note("获得"), Gems(out text_hdbs)).Gap(10).Height(44),
        Row([Note("被劫"), .. ListRqCell]).Gap(10).Height(48))
        .Gap(4).Grow()));

    /// <summary>Room 0 is both the first room and what the server says for none; the stake tells them apart.</summary>
    public static bool HasJoined(last20 bet) => bet.room_num != 0 || bet.bet_amount != 0;

    public void AddInfo(last20 bet)
    {
        (tex_qh.Text, text_time.Text) = (bet.period_index + "期", bet.created_at);
        // An outcome that is neither raided nor escaped gives an empty text, which also wipes what
        // an earlier bet left there.
        text_is_win.Text = bet.is_win switch
        {
            AdventureTerms.Raided => TipsHelper.GetColorString("躲避失败", E_color.红色),
            AdventureTerms.Escaped => TipsHelper.GetColorString("躲避成功", E_color.橙色),
            _ => "",
        };
        (text_trbs.Text, text_hdbs.Text) = (Math.Abs(bet.bet_amount).Plain(), Math.Abs(bet.win_amount).Plain());
        // The bet counts rooms from 0 and GetRoomName is asked with numbers from 1, so room_num 0
        // becomes room 1. HasJoined goes first, because a bet with room 0 and stake 0 would
        // otherwise name the first room.
        text_Cell_mySelect.Text = HasJoined(bet) ? $"[{RoomMgr.GetRoomName(bet.room_num + 1)}]" : "[未参与]";
        ChangeListRqCell(bet.killed_room_num);
    }

    /// <summary>
    /// A null list hides all the badges, as Mark shows one only when the list contains its index,
    /// counted from 0.
    /// </summary>
    public void ChangeListRqCell(List<int>? raided) => RoomColumns.Mark(ListRqCell, raided);

    private static Node Note(string text) => Text(text, Theme.Small, Theme.SoftInk);

    private static Node Gems(out Label amount) =>
        Row(Picture("Item/gem", 36), Text("", Theme.Body, Theme.Purple).Left().Grow().As(out amount)).Gap(4).Width(166);
}
