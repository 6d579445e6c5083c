/*
 * Binds the hub's tap names, set in the layout, to what they open; BeforeFirstFrame calls
 * WireButtons during set-up, and FoldColumn handles the one button that changes the hub itself.
 */
namespace Manor.Client.Screens.Home;

public sealed partial class PanelJYHome
{
    private void WireButtons()
    {
        OnBtnClick("btn_head", () => UIManager.Show<Account.PanelSZ>());
        OnBtnClick("btn_mail", () => UIManager.Show<Social.Mail.PanelEmail>());
        // A second handler under the same name, so both must run on a tap: one opens the mail,
        // this one puts out its dot.
        OnBtnClick("btn_mail", () => changeMailRed(0));
        OnBtnClick("btn_hy_vip", () => UIManager.Show<Social.Vip.PanelHY_VIP>());
        OnBtnClick("btn_gj", () => UIManager.Show<Butler.PanelGJ>());
        OnBtnClick("btn_qd", () =>
        {
            UIManager.Show<SignIn.PanelQd>();
            changeQdRed(0);
        });
        // The player's own link wins; an empty one falls back to the configured chat group.
        OnBtnClick("btn_gfqq", () => WebLink.Open(Player.QQ_Url.Length > 0 ? Player.QQ_Url : GameConfigs.Current.ChatGroupUrl));
        OnBtnClick("btn_bag", () => UIManager.Show<Economy.Bag.PanelBag>());
        OnBtnClick("btn_TJSJ", () => UIManager.Show<Economy.Collection.PanelTujianShouji>());
        OnBtnClick("btn_cscl", () => UIManager.Show<Economy.Selling.PanelSellCL>());
        OnBtnClick("btn_BSDH", () => UIManager.Show<Economy.Refining.PanelBSTL>());
        OnBtnClick("btn_dmx", () => Minigames.Adventure.Screens.PanelDMX.Enter(backIndex: 0));
        OnBtnClick("btn_hide", FoldColumn);
        OnBtnClick("btn_drdb", () => Minigames.Treasure.PanelDuoBao.Enter(Minigames.Treasure.PanelDuoBao.BackToHub));
        OnBtnClick("btn_dzp", () => UIManager.Show<Minigames.Wheel.PanelDzp>());
        OnBtnClick("btn_bxcj", () => UIManager.Show<Minigames.Lottery.PanelTreasureBox>());
    }

    /// <summary>
    /// Unfolded, the arrow stands at 0 degrees; folded, at 180. The button lies outside the column,
    /// so it stays in reach to unfold it.
    /// </summary>
    private void FoldColumn()
    {
        hide_TAG_R.Active = !hide_TAG_R.Active;
        foldArrow.Rotation = hide_TAG_R.Active ? 0 : 180;
    }
}
