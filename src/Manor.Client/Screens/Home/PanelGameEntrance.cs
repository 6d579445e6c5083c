/*
 * Binds the layout's three banners by name: two enter a mini-game, the third only answers with a
 * toast.
 */
namespace Manor.Client.Screens.Home;

/// <summary>The first tab: the ways into the mini-games.</summary>
public sealed partial class PanelGameEntrance : UIBase
{
    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_2", () => Minigames.Treasure.PanelDuoBao.Enter(Minigames.Treasure.PanelDuoBao.BackToEntrance));
        // The hub passes 0 for the same screen.
        OnBtnClick("btn_1", () => Minigames.Adventure.Screens.PanelDMX.Enter(backIndex: 1));
        OnBtnClick("btn_3", () => TipsHelper.Toast("敬请期待!!"));
    }
}
