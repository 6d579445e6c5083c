using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Ledgers;

/// <summary>A row of a ledger. Only its currency is known so far; the three texts stay empty, on ruled lines.</summary>
public sealed class CellGoldJl : UIBase
{
    public const int Gold = 0;
    public const int Gems = 1;

    private readonly Sprite?[] Ls = [Art("Item/gold"), Art("Item/gem")];
    private readonly Image Goldicon;

    public CellGoldJl() => Layout(
        Card(Picture(null, 80).As(out Goldicon),
            Column(Text().Left().Named("nameText"), Text("", Theme.Small, Theme.SoftInk).Left().Named("timeText")).Gap(0).Grow(),
            Text("", Theme.Large, Theme.Amber).Right().Width(220).Named("numText")).Height(124)
        .With(Picture("Kit/ledger-rule", 80).Sized(640, 80).Pin(Anchor.Right, -36)));

    public void Addinfo(int type) => Goldicon.Sprite = Ls[type];
}
