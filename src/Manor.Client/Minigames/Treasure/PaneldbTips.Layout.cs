/*
 * Builds the dialog of one room, from the prize and period at the top, through the bar of sold
 * shares and the four presets, to the count, its cost and the purchase button. The constructor
 * only lays out controls and keeps references to them; Addinfo and ChangeRoomData fill them later.
 * InitControls binds the buttons by the names given here.
 */
using Manor.Engine.Layout;
using Manor.Engine.Text;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure;

public sealed partial class PaneldbTips
{
    /// <summary>
    /// A toggle's position is its preset number in SharesOf, so the order matters. In a period of
    /// 60 shares, Tog1 to Tog3 choose 6, 18 and 36, and Tog4 takes what is left.
    /// </summary>
    private readonly List<Toggle> toggles;
    /// <summary>
    /// JdtImage is filled by the part already sold: with 15 of 60 shares left, its fill is 0.75.
    /// </summary>
    private readonly Image JdtImage, Item_Icon, roomPicture;
    private readonly Label text_tips, text_Tag, text_Item_name, text_Issue_Number, text_bs_num, text_Input_num;
    private readonly Label text_Tog_num_1, text_Tog_num_2, text_Tog_num_3, text_Tog_num_4;
    /// <summary>
    /// ReadCount parses what is typed here, and ChangeTouRuNum writes the held count back: 100
    /// typed in a period of 60 becomes 60.
    /// </summary>
    private readonly InputField TMP_InputField;

    public PaneldbTips()
    {
        Layout(Dialog(Ribbon("").As(out text_Tag), Theme.DialogWidth, "btn_ESC",
                Row(Picture(null, 400, 330).As(out roomPicture),
                        Column(Badge("第1期", Theme.Red).Width(220).As(out text_Issue_Number),
                                Box(Picture("Kit/glow", 260), Picture(null, 160).As(out Item_Icon)).Height(180),
                                Text("", Theme.Heading).As(out text_Item_name))
                            .Gap(8).Packed(Align.Center).Grow())
                    .Pad(24, 12).Skin(Skins.Well),
                Column(Box(Box().Skin("Kit/bar-fill").Inset(7).As(out JdtImage)).Skin("Kit/bar-track").Height(50),
                        Text("", Theme.Body, Theme.SoftInk).As(out text_tips))
                    .Gap(8),
                Grid(2, 136,
                        Preset("Tog1", out text_Tog_num_1), Preset("Tog2", out text_Tog_num_2),
                        Preset("Tog3", out text_Tog_num_3), Preset("Tog4", out text_Tog_num_4))
                    .With(new ToggleGroup()).As(out Node presets),
                Stepper("btn_dw", Field("count", "人次", InputKind.Integer, limit: 9, TextAlign.Center).As(out TMP_InputField),
                    "btn_up", 300),
                CenteredRow(Text("参与"), Text("1", Theme.Large, Theme.Amber).As(out text_Input_num), Text("人次，消耗"),
                        Picture("Item/gem", 56), Text("x1", Theme.Large, Theme.Purple).As(out text_bs_num))
                    .Gap(8),
                TextButton("btn_1", "立即夺宝", Tone.Amber, 380))
            .TapOutside("btn_ESC1"));
        // Must follow Layout, which creates the presets. Inactive toggles are included, since one
        // left out would shift the positions of those after it.
        toggles = presets.GetInChildren<Toggle>(includeInactive: true);
    }

    /// <summary>
    /// The name is matched in OnToggleValueChanged to find the preset, and the caption is handed
    /// out so that ChangeShowGL can rewrite its shares and chance.
    /// </summary>
    private static Node Preset(string name, out Label caption) =>
        Switch(name, Box().Skin(Skins.Card), Box(Picture("Kit/check-tick", 56).Pin(Anchor.Left, 20, 4)).Skin(Skins.GoldCard))
            .With(Paragraph().Bold().Centered().Inset(70, 6, 70, 14).As(out caption));
}
