/*
 * Builds the prize wheel's screen: the stand, the turning disc with its hub and pointer, and a
 * panel with the two ways to pay for a spin. The prize slots are not made here; LayOutSlots adds
 * them under itemParent once the prizes are known. GetDzpChoujian then turns itemSpinRoot, and
 * TurnTo drives the pointer and fastMotion on the way.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Wheel;

public sealed partial class PanelDzp
{
    /// <summary>
    /// Distance from the disc's centre to a slot's centre. Slot 0 lies at (0, 262) and slot 2, at
    /// 90 degrees, at (-262, 0). A slot is 208 high, so it reaches 262 + 104 = 366, inside the
    /// disc's radius of 390.
    /// </summary>
    private const float SlotRadius = 262;

    /// <summary>
    /// Off while the wheel rests; TurnTo enables it only while more than SlowDegrees of the turn
    /// remain.
    /// </summary>
    private readonly FastMotion fastMotion = new() { Enabled = false };
    /// <summary>
    /// itemParent sits inside itemSpinRoot, so the slots turn with the disc, while the pointer is
    /// outside it and keeps its place.
    /// </summary>
    private readonly Node itemSpinRoot, itemParent, pointer;
    private readonly Label Textnum, TextAdvNum, TextTimer;

    /// <summary>
    /// The disc and the hub share the centre (0, 170), so moving one means moving the other. The
    /// hub comes after the disc to lie over it, and takes the tap as btn_1.
    /// </summary>
    public PanelDzp() => Layout(Dimmed(
        Picture("Wheel/stand", 1060, 1340).At(0, 130),
        // The clip spares the painter the empty corners that the disc's square sweeps through.
        Box(Box(Box().As(out itemParent)).Skin("Wheel/disc").With(fastMotion).As(out itemSpinRoot))
            .With(new ClipMask()).Sized(780).At(0, 170),
        Box(Caption("抽奖", Theme.Title).Outlined(Theme.DarkRed).Inset(20, 0, 20, 6))
            .Skin("Wheel/hub").Sized(220).At(0, 170).Tappable("btn_1"),
        Picture("Wheel/pointer", 110, 170).At(0, 606).As(out pointer),
        Ribbon("幸运大转盘").At(0, 770),
        IconButton("btn_cjsm", "Kit/help").At(-450, 800),
        IconButton("btn_ESC", "Kit/close").At(450, 800),
        Column(Row(Offer(Row(Picture("Item/lottery-ticket", 60), Text("持有:"), Text("0", Theme.Large, Theme.Amber).As(out Textnum)),
                        TextButton("btn_cjq", "用券抽奖", Tone.Amber, 350, icon: "Item/lottery-ticket")),
                    Offer(Row(Text().As(out TextAdvNum)), TextButton("btn_gg", "免费抽奖", Tone.Green, 350, icon: "Icons/video"))),
                CenteredRow(Picture("Icons/clock", 44), Text("", Theme.Small, Theme.SoftInk).As(out TextTimer)).Gap(8))
            .Gap(14).Pad(56, 52, 56, 62).Skin(Skins.Panel).Width(Theme.DialogWidth).FitHeight().At(0, -640))
        .Tinted(Theme.Dim with { A = 215 }));

    /// <summary>A way to pay for a spin: how many the player has, over its button.</summary>
    private static Node Offer(Node stock, Node button) => Column(stock.Gap(8).Packed(Align.Center).Height(60), button).Gap(8).Grow();
}
