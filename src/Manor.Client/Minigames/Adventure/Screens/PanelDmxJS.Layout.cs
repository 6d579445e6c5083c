/*
 * Builds the result dialog as two pages, Win and Lose, of which Present shows one. Win serves both
 * a player who escaped and one who only watched, so its three amount lines are kept as separate
 * nodes for ShowWinLines to switch. Its picture starts empty for the same reason, while that of
 * Lose is fixed.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

public sealed partial class PanelDmxJS
{
    private readonly Node Win, Lose, game1, game2, game3;
    private readonly Label WinTips, loseTips, loseGold, TouruGold, WinGold, dbGold;
    private readonly Image winPicture;

    public PanelDmxJS() => Layout(NarrowDialog("本局结算",
        Column(Picture(null, 700, 380).As(out winPicture),
            Text("", Theme.Heading, Theme.Green).As(out WinTips),
            Line("投入宝石", Skins.Card, out TouruGold).As(out game1),
            Line("获得宝石", Skins.GoldCard, out WinGold).As(out game2),
            Line("本轮奖励", Skins.GoldCard, out dbGold).As(out game3))
            .As(out Win),
        Column(Picture("Adventure/result-raided", 700, 380),
            Text("", Theme.Heading, Theme.Red).As(out loseTips),
            Card(Spacer(), Text("", Theme.Title, Theme.Red).As(out loseGold), Picture("Item/gem", 64), Spacer()).Height(112))
            .As(out Lose)));

    /// <summary>
    /// Hands out the label to write to and returns the row around it, so that the constructor can
    /// keep both: the amount to fill and the node to hide.
    /// </summary>
    private static Node Line(string caption, string skin, out Label amount) =>
        Row(Text(caption, Theme.Large, Theme.SoftInk), Text("", Theme.Title, Theme.Purple).Right().Grow().As(out amount),
            Picture("Item/gem", 64))
            .Pad(40, 12, 32, 20).Skin(skin).Height(112);
}
