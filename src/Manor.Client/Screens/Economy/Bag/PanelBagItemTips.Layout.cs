/*
 * Builds the item dialog from top to bottom: picture, name with owned count, description and a row
 * of buttons. The constructor sets the fields through out parameters, and Addinfo later writes an
 * item into them. The button names are the cases of OnButtonClick.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Bag;

public sealed partial class PanelBagItemTips
{
    private const float ButtonWidth = 230;

    private readonly ItemSlot slot;
    private readonly Label text_name, text_num, text_tips;
    /// <summary>
    /// Dibu is the whole button row and holds hc, cs and sy, so hiding it hides them too.
    /// </summary>
    private readonly Node Dibu, sy, cs, hc;

    public PanelBagItemTips() => Layout(NarrowDialog("物品详情",
        Box(Picture("Kit/glow", 380), Slot(out slot, 220)).Height(260),
        Column(Text("", Theme.Heading).Named("text_name").As(out text_name),
            CenteredRow(Text("拥有", Theme.Body, Theme.SoftInk),
                Text("", Theme.Large, Theme.Amber).Named("text_num").As(out text_num))).Gap(0),
        Well(Paragraph().Named("text_tips").As(out text_tips)),
        CenteredRow(TextButton("btn_hc", "合成", Tone.Blue, ButtonWidth).As(out hc),
            TextButton("btn_cs", "出售", Tone.Amber, ButtonWidth).As(out cs),
            TextButton("btn_sy", "使用", Tone.Green, ButtonWidth).As(out sy)).As(out Dibu)));
}
