/*
 * Lays out the game-entrance page as three banners parted by spacers; BeforeFirstFrame later binds
 * each banner's tap name to an action.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home;

public sealed partial class PanelGameEntrance
{
    public PanelGameEntrance() => Layout(
        Page("游戏",
            Spacer(),
            Banner("btn_1", "adventure", "大冒险", "躲开强盗 瓜分宝石"),
            Spacer(),
            Banner("btn_2", "treasure", "宝石夺宝", "一份也能夺大奖"),
            Spacer(),
            Banner("btn_3", "coming-soon", "敬请期待", "新玩法建设中"),
            Spacer()));

    /// <summary>
    /// The name must equal the string given to OnBtnClick, and art is looked up under "Entrance/".
    /// </summary>
    private static Node Banner(string name, string art, string title, string line) =>
        Box(Column(Caption(title, Theme.Huge, Theme.Gold).Left(), Caption(line, Theme.Large).Left())
                .Packed(Align.Center).Width(380).Pin(Anchor.Left, 64))
            .Skin("Entrance/" + art).Sized(987, 420).Tappable(name);
}
