using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Refining;

public sealed partial class PanelBSTL
{
    private readonly Label textSelsct, Text_gold, Text_tlq, Text_bs, purse, cost;
    private readonly Node fhytl, hytl;

    public PanelBSTL() => Layout(Dialog("宝石提炼",
        Box(Side("Item/gold", out Text_gold).At(-290, -30), Side("Item/gem", out Text_bs).At(290, -30),
                CurrencyPill("Item/gold", out purse, 250).Pin(Anchor.TopLeft, 20, -18))
            .Skin("Goods/furnace").Height(440),
        Card(Row(Picture("Item/refine-ticket", 84), Text("每次提炼消耗1张提炼券", Theme.Body, Theme.SoftInk)).As(out fhytl),
            Row(Picture("Icons/vip", 84), Text("无需提炼券，不限次数", Theme.Body, Theme.SoftInk)).As(out hytl),
            Text("", Theme.Large).Right().Grow().As(out Text_tlq)),
        Picker(out textSelsct),
        CenteredRow(Text("花费", Theme.Body, Theme.SoftInk), Picture("Item/gold", 68), Text("", Theme.Heading, Theme.Amber).As(out cost)),
        TextButton("btn_1", "提炼", Tone.Amber, 340, icon: "Item/gem")));

    private static Node Side(string icon, out Label amount) =>
        Column(Picture(icon, 150), Caption("", Theme.Large).As(out amount)).Gap(0).Sized(220, 210);
}
