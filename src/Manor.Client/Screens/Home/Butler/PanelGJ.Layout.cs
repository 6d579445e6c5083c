/*
 * Lays out the butler's dialog: his picture and state, the gold earned with its collect button,
 * and the time left with the top-up button. The first texts and picture show him resting, as
 * ShowButler does when no work runs. They stand until the server's answer reaches Addinfo.
 */
using Manor.Client.UI.Effects.Scaling;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Butler;

public sealed partial class PanelGJ
{
    /// <summary>
    /// The order matters: ShowButler takes index 0 for resting and 1 for working.
    /// </summary>
    private readonly List<Sprite?> ListSpr = [Art("Icons/butler-resting"), Art("Icons/butler-working")];
    private readonly Label textgjtimer, numText, adText, jobText;
    private readonly Slider jdt;
    private readonly Image gjJob;
    /// <summary>
    /// Off until there is gold to collect: Addinfo turns it on for a reward above 0, and collecting
    /// turns it off.
    /// </summary>
    private readonly HXSF呼吸缩放效果 breathing = new() { Enabled = false };

    public PanelGJ() => Layout(
        Dialog("庄园管家",
            Box(Picture("Icons/butler-resting", 330).At(-200, -20).As(out gjJob),
                    Column(Text("管家休息中...", Theme.Heading).As(out jobText), Text("工作时会为你赚取金币", Theme.Small, Theme.SoftInk))
                        .Gap(4).Packed(Align.Center).Pad(20, 0, 20, 10).Skin(Skins.Card).Sized(400, 160).At(180, 90),
                    Picture("Kit/coin-burst", 260, 190).At(180, -120))
                .Skin("Farm/pasture").Sized(848, 500),
            Card(Picture("Item/gold", 120),
                Column(Text("已赚取金币", Theme.Body, Theme.SoftInk).Left(), Text("x0", Theme.Title, Theme.Amber).Left().As(out numText))
                    .Gap(0).Packed(Align.Center).Grow(),
                TextButton("btn_2", "领取").With(breathing)),
            Well(Row(Picture("Icons/clock", 64), ProgressBar(out jdt, Caption(NumHelper.TimeIsUp).As(out textgjtimer)).Grow()),
                Row(Column(Text("", Theme.Large).Left().As(out adText), Text("每次增加2小时", Theme.Small, Theme.SoftInk).Left())
                        .Gap(0).Packed(Align.Center).Grow(),
                    TextButton("btn_1", "补充", Tone.Amber).With(VideoMark.Create())))));
}
