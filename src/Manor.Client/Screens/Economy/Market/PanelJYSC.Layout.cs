using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Market;

public sealed partial class PanelJYSC
{
    private readonly Node SCSX;
    private readonly ScrollView Sv1, Sv2;
    private readonly Label gems, hint;
    private readonly RowList<JYSCMarketCell> ListCell;
    private readonly RowList<MyMarkeCell> My_ListCell;
    private readonly PanelJYSC_MySellAndbuy MySellAndbuy = new();
    private readonly Dictionary<E_ITEM_TYPE, Toggle> toggles;
    private readonly List<(string Button, Node Light, string Hint)> views = [];

    public PanelJYSC()
    {
        Layout(Page("交易市场",
                Box(Picture("Market/street", 1000, 246).Pin(Anchor.Top),
                        CenteredRow(ViewButton("Tog_Sell", "市场出售", "大家正在出售，单价低的在前", Tone.Amber).Width(380),
                            ViewButton("Tog_Buy", "市场求购", "大家正在求购，单价高的在前", Tone.Amber).Width(380))
                            .Gap(Theme.WideGap).Height(Theme.ButtonHeight).Pin(Anchor.Bottom))
                    .Height(330),
                Column(Tabs(("Tog_item1", "全部"), ("Tog_item2", "食物"), ("Tog_item3", "建筑"), ("Tog_item4", "地图")).As(out ToggleGroup tabs),
                    Box(ListOf(out ListCell, "暂时没有订单").As(out Sv1),
                        GridOf(out My_ListCell, 4, 250, "没有可交易的物品").As(out Sv2).Hidden()).Grow()).Gap(0).Grow(),
                Row(Text("", Theme.Body, Theme.SoftInk).Left().Grow().As(out hint),
                        TextButton("btn_sx", "筛选", Tone.Blue, 220, Theme.ControlHeight, "Market/filter").As(out SCSX))
                    .Pad(16, 0, 0, 0).Height(Theme.ControlHeight),
                Row(ViewButton("btn_WantSell", "我要出售", "选择要出售的物品", Tone.Green).Grow(),
                        ViewButton("btn_WantBuy", "我要求购", "选择要求购的物品", Tone.Green).Grow(),
                        ViewButton("btn_MySell", "我的出售", "到期未售出的物品会退回背包", Tone.Blue).Grow(),
                        ViewButton("btn_MyBuy", "我的求购", "到期未成交的宝石会原数退回", Tone.Blue).Grow())
                    .Height(Theme.ButtonHeight))
            .With(CurrencyPill("Item/gem", out gems, 280).Pin(Anchor.TopRight, -40, -28), MySellAndbuy.Node.Hidden()));
        toggles = Enum.GetValues<E_ITEM_TYPE>().Where(type => type != E_ITEM_TYPE.NULL).Zip(tabs.Toggles).ToDictionary();
    }

    /// <summary>A cream button that takes on its colour while its view is the one in sight.</summary>
    private Node ViewButton(string name, string caption, string viewHint, Tone tone)
    {
        var light = Box(Caption(caption, Theme.Large).Outlined(Theme.ShadeOf(tone)).Inset(12, 0, 12, 14)).Skin(Skins.Button(tone));
        views.Add((name, light, viewHint));
        return Box(Text(caption, Theme.Large).Inset(12, 0, 12, 14), light).Skin("Market/button-cream").Tappable(name);
    }
}
