using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Market;

public sealed partial class PanelJYSC_SaiXuan
{
    private readonly Node Shaixuan_SC, Shaixuan_JZSP, Shaixuan_DTSP;

    // Kinds and levels of food, kinds and levels of buildings, kinds of maps.
    private readonly TickGroup ToggleGroup1, ToggleGroup2, ToggleGroup3, ToggleGroup4, ToggleGroup5;

    public PanelJYSC_SaiXuan() => Layout(
        Dialog("筛选",
            Column(Kinds(out ToggleGroup1, "Tog_Item_", 1001,
                        ("小麦", "wheat-2"), ("番茄", "tomato-2"), ("胡萝卜", "carrot-2"),
                        ("玉米", "corn-2"), ("南瓜", "pumpkin-2"), ("草莓", "strawberry-2")),
                    Levels(out ToggleGroup2, lowest: 2, count: 9))
                .As(out Shaixuan_SC),
            Column(Kinds(out ToggleGroup3, "Tog_Item_2", 2001, ("牛棚", "log-cow-shed"), ("羊圈", "log-sheep-pen"), ("鸡舍", "log-coop")),
                    Levels(out ToggleGroup4, lowest: 1, count: 5))
                .As(out Shaixuan_JZSP),
            Kinds(out ToggleGroup5, "Tog_Item_3", 3001,
                    ("冰雪世界", "snow-map-piece"), ("夏日海滩", "beach-map-piece"), ("摩登城市", "city-map-piece"),
                    ("密藏山地", "mountain-map-piece"), ("河谷平原", "valley-map-piece"))
                .As(out Shaixuan_DTSP),
            TextButton("btn_ESC1", "确定")));

    private static Node Kinds(out TickGroup group, string prefix, int firstKind, params (string Caption, string Icon)[] kinds) =>
        Section("种类（可多选）", 196, group = new TickGroup(firstKind), kinds.Select((kind, index) =>
            Choice($"{prefix} ({index})", Column(Picture("Item/" + kind.Icon, 116), Text(kind.Caption)).Gap(0).Pad(0, 14, 0, 0))));

    private static Node Levels(out TickGroup group, int lowest, int count) =>
        Section("等级（可多选）", 96, group = new TickGroup(lowest), Enumerable.Range(0, count).Select(index =>
            Choice($"Tog_Lv_ ({index})", Text($"{lowest + index}级", Theme.Large).Inset(0, 0, 0, 8))));

    private static Node Section(string heading, float cellHeight, TickGroup group, IEnumerable<Node> choices) =>
        Well(Text(heading, Theme.Body, Theme.SoftInk).Left(), Grid(3, cellHeight, [.. choices]).With(group));

    private static Node Choice(string name, Node face) =>
        Switch(name, Box().Skin(Skins.Card), Box(Picture("Kit/check-tick", 56).Pin(Anchor.TopRight, -10, -12)).Skin(Skins.GoldCard))
            .With(face);
}
