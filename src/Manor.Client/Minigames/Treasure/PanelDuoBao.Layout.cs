/*
 * Builds the controls over the treasure map: a header at the top, the two board buttons below it
 * and a bar of round buttons at the bottom. The names given to the buttons are the keys by which
 * BeforeFirstFrame binds their handlers, so the two must change together. ShowBoard calls
 * LightBoardButton after switching the map.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure;

public sealed partial class PanelDuoBao
{
    private const string MapBoard = "地图寻宝";
    private const string GemBoard = "宝石寻宝";

    private readonly Button mapBoardButton, gemBoardButton;

    public PanelDuoBao() => Layout(Box(
        Box(Caption("宝石夺宝", Theme.Title).Inset(320, 0, 320, 24),
                IconButton("btn_ESC", "Kit/back").Pin(Anchor.Left, 24, 10),
                GemCounter.Pill().Pin(Anchor.Right, -24, 10))
            .Skin("Kit/header").Solid().Height(150).Pin(Anchor.Top),
        CenteredRow(
                TextButton("btn_dt", MapBoard, Tone.Amber, 330, icon: "Item/valley-map-piece").As(out mapBoardButton),
                TextButton("btn_bs", GemBoard, Tone.Blue, 330, icon: "Item/gem").As(out gemBoardButton))
            .Gap(Theme.WideGap).Height(Theme.ButtonHeight).Pin(Anchor.Top, 0, -168),
        CenteredRow(
                RoundButton("btn_tips", "Icons/book", "玩法说明"),
                RoundButton("btn_hjmd", "Icons/trophy", "获奖名单"),
                RoundButton("btn_dbdd", "Icons/record", "夺宝订单"))
            .Gap(170).Pad(0, 14, 0, 0).Skin("Kit/tab-bar").Solid().Height(Theme.TabBarHeight).Pin(Anchor.Bottom)));

    /// <summary>
    /// Board 0 lights the map button in amber and turns the gem button blue; any other value does
    /// the reverse. The constructor's tones match board 0.
    /// </summary>
    private void LightBoardButton(int board)
    {
        mapBoardButton.Restyle(MapBoard, board == 0 ? Tone.Amber : Tone.Blue);
        gemBoardButton.Restyle(GemBoard, board == 0 ? Tone.Blue : Tone.Amber);
    }
}
