/*
 * Builds the lottery dialog: the gem counter above two pools, each a picture with its promise,
 * sample prizes and help button over two draw buttons. The pools differ only in what is passed to
 * Pool. The button names given here are those that BeforeFirstFrame binds to their actions, so the
 * two must change together.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Lottery;

public sealed partial class PanelTreasureBox
{
    public PanelTreasureBox() => Layout(
        Dialog("宝箱抽奖",
            GemCounter.Pill(300),
            Pool("Lottery/building-pool", "农场建设", "必得装扮碎片", "btn_tips1", "btn_nc1", "btn_nc100",
                "starry-cow-shed-piece", "golden-coop-piece", "seaside-sheep-pen-piece"),
            Pool("Lottery/food-pool", "食材收集", "必得新鲜食材", "btn_tips2", "btn_sc1", "btn_sc100", "strawberry-6", "corn-5", "tomato-4")));

    /// <param name="samples">The icons of some of its best prizes.</param>
    private static Node Pool(string art, string title, string promise, string help, string few, string many, params string[] samples) =>
        Well(Box(Caption(title, Theme.Title).Left().Sized(330, 76).Pin(Anchor.TopLeft, 36, -26),
                    Caption(promise, Theme.Body, Theme.Gold).Left().Sized(330, 48).Pin(Anchor.TopLeft, 38, -104),
                    Row([.. samples.Select(icon => Picture("Item/" + icon, 104))]).Gap(6).Sized(330, 104).Pin(Anchor.BottomLeft, 32, 44),
                    IconButton(help, "Kit/help", Theme.ControlHeight).Pin(Anchor.TopRight, -12, -12))
                .Skin(art).Sized(800, 350),
            CenteredRow(DrawButton(few, Few, Tone.Green), DrawButton(many, Many, Tone.Amber)));

    /// <summary>
    /// The number of draws is written twice, in the caption and beside the gem as the price. That
    /// holds only while a draw costs one gem; another price would need its own figure here and in
    /// Draw.
    /// </summary>
    private static Node DrawButton(string name, int draws, Tone tone) =>
        TextButton(name, $"抽{draws}次", tone, 392)
            .With(Picture("Item/gem", 56), Caption(draws.Plain(), Theme.Large).Outlined(Theme.ShadeOf(tone))).Gap(10);
}
