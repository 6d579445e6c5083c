/*
 * Builds the five tabs in one toggle group, with home on at the start; the group node is kept so
 * that GiveWay can scale it away.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home;

public sealed partial class PanelZMB
{
    private readonly Node ToggleGroup;

    /// <summary>
    /// Tog1 must stay first, because ShowGameEntrance switches on toggles[0]. The names are the
    /// cases of OnToggleValueChanged.
    /// </summary>
    public PanelZMB() => Layout(Box(
        Row(Tab("Tog1", "games", "游戏"),
                Tab("Tog2", "market", "市场"),
                Tab("Tog3", "home", "家园", isOn: true),
                Tab("Tog4", "friends", "好友"),
                Tab("Tog5", "guild", "公会"))
            .Gap(0).Pad(10, 0).Skin("Kit/tab-bar").Solid().Height(Theme.TabBarHeight).Pin(Anchor.Bottom)
            .With(new ToggleGroup()).Named(nameof(ToggleGroup)).As(out ToggleGroup)));

    /// <summary>
    /// The first column is the face when off, the second when on.
    /// </summary>
    private static Node Tab(string name, string icon, string caption, bool isOn = false) => Switch(name,
        Column(Picture("Icons/" + icon, 96), Caption(caption)).Gap(0).Pad(0, 22, 0, 0),
        Column(Picture("Icons/" + icon, 128), Caption(caption, Theme.Large))
            .Gap(0).Pad(0, 18, 0, 0).Skin("Kit/tab-bar-on").Inset(6, -38, 6, 0),
        isOn).Grow();
}
