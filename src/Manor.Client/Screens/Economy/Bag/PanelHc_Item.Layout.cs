/*
 * Builds the synthesis dialog: material on the left, product on the right, then the amount picker
 * and the confirm button.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Bag;

public sealed partial class PanelHc_Item
{
    private readonly ItemSlot item_icon1, item_icon2;
    private readonly Label textnum1, textnum2, texthcnum3, materialName, productName;

    /// <summary>
    /// Layout must run first: Side creates the two slots through its out parameters, and the count
    /// labels are then taken from them.
    /// </summary>
    public PanelHc_Item()
    {
        Layout(NarrowDialog("合成",
            Well(Row(Side(out item_icon1, out materialName), Picture("Goods/becomes", 120),
                Side(out item_icon2, out productName)).Pad(0, 12, 0, 0)),
            Text("投入数量", Theme.Body, Theme.SoftInk),
            Picker(out texthcnum3),
            TextButton("btn_1", "合成", Tone.Green, 340)).TapOutside("btn_ESC1"));
        (textnum1, textnum2) = (item_icon1.Count, item_icon2.Count);
    }

    private static Node Side(out ItemSlot slot, out Label name) => Column(Slot(out slot, 190), Text().As(out name)).Gap(8).Width(260);
}
