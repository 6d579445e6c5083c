/*
 * Registers a template for each listed panel in the game's resource store, under a path built from
 * the panel's type name. ManorApp.Launch calls Register before it loads the first scene, because
 * building that scene ends by showing PanelLogin, whose template has to be there by then. The
 * local function Add does the work for each line, and the headings between the calls only group
 * them.
 */
using Manor.Engine.Resources;

namespace Manor.Client.Boot;

/// <summary>Every panel that the UI manager can open.</summary>
internal static class PanelTemplates
{
    /// <summary>
    /// A new panel needs its own line here, as nothing searches for panel types. The store is the
    /// one of the game being launched, so each launched game gets its own registrations.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        Add<UI.Popups.PanelItemTips>();
        Add<UI.Popups.PanelTipsBox>();
        Add<UI.Widgets.PanelSC>();

        // Account
        Add<Screens.Account.PanelLogin>();
        Add<Screens.Account.PanelNotice>();
        Add<Screens.Account.PanelYSXY>();
        Add<Screens.Account.PanelSMRZ>();
        Add<Screens.Account.PanelSZ>();
        Add<Screens.Account.PanelInputBox>();
        Add<Screens.Account.PanelZXZH>();

        // Home
        Add<Screens.Home.PanelJYHome>();
        Add<Screens.Home.PanelZMB>();
        Add<Screens.Home.PanelGameEntrance>();
        Add<Screens.Home.Buildings.PanelJY_SJ>();
        Add<Screens.Home.Buildings.PanelJY_NP>();
        Add<Screens.Home.Buildings.PanelJY_YJ>();
        Add<Screens.Home.Buildings.PanelJY_JS>();
        Add<Screens.Home.Decorations.PanelJY_ZX>();
        Add<Screens.Home.Reserves.PanelJY_FC>();
        Add<Screens.Home.Butler.PanelGJ>();
        Add<Screens.Home.SignIn.PanelQd>();
        Add<Screens.Home.Tasks.PanelTask>();

        // Economy
        Add<Screens.Economy.Bag.PanelBag>();
        Add<Screens.Economy.Bag.PanelBagItemTips>();
        Add<Screens.Economy.Bag.PanelHc_Item>();
        Add<Screens.Economy.Selling.PanelSell_Item>();
        Add<Screens.Economy.Selling.PanelSellCL>();
        Add<Screens.Economy.Refining.PanelBSTL>();
        Add<Screens.Economy.Collection.PanelTujianShouji>();
        Add<Screens.Economy.Market.PanelJYSC>();
        Add<Screens.Economy.Market.PanelJYSC_SaiXuan>();
        Add<Screens.Economy.Cash.PanelHBTX>();
        Add<Screens.Economy.Cash.PanelHBTXJilu>();
        Add<Screens.Economy.Ledgers.PanelbsJilu>();
        Add<Screens.Economy.Ledgers.PanelGoldJilu>();

        // Social
        Add<Screens.Social.Mail.PanelEmail>();
        Add<Screens.Social.Mail.PanelReadMail>();
        Add<Screens.Social.Gifts.PanelZSBS>();
        Add<Screens.Social.Friends.PanelHY_YQ>();
        Add<Screens.Social.Friends.PanelCKHY>();
        Add<Screens.Social.Friends.Income.PanelCKHYSY>();
        Add<Screens.Social.Vip.PanelHY_VIP>();
        Add<Screens.Social.Sharing.PanelHY_WXFX>();
        Add<Screens.Social.Rankings.Panelphb>();
        Add<Screens.Social.Guilds.Joining.Paneljrgh>();
        Add<Screens.Social.Guilds.Joining.Panelcjgh>();
        Add<Screens.Social.Guilds.Members.Panelghxq>();
        Add<Screens.Social.Guilds.Members.Panelghck>();
        Add<Screens.Social.Guilds.Members.Panelghgl>();
        Add<Screens.Social.Guilds.Applications.PanelghSh>();
        Add<Screens.Social.Guilds.Mine.Panelwdgh>();
        Add<Screens.Social.Guilds.Mine.Panelghdhk>();
        Add<Screens.Social.Guilds.Logs.Panelsyck>();

        // Mini-games
        Add<Minigames.Adventure.Screens.PanelDMX>();
        Add<Minigames.Adventure.Screens.PanelDmxJS>();
        Add<Minigames.Adventure.Screens.PanelDmxJL>();
        Add<Minigames.Adventure.Screens.PanelDmxPhb>();
        Add<Minigames.Treasure.PanelDuoBao>();
        Add<Minigames.Treasure.PaneldbTips>();
        Add<Minigames.Treasure.Orders.Paneldbdd>();
        Add<Minigames.Treasure.Orders.Paneldbdd_info>();
        // The path copies the type's spelling, so renaming the type also moves its path.
        Add<Minigames.Treasure.Winners.Panehjmd>();
        Add<Minigames.Wheel.PanelDzp>();
        Add<Minigames.Lottery.PanelTreasureBox>();

        // The key leaves out the namespace: Screens.Economy.Bag.PanelBag is stored under PanelPath
        // followed by "PanelBag". Panel names must therefore differ across all folders, or two
        // panels would claim the same path.
        void Add<T>() where T : UIBase, new() => resources.Register(UIManager.PanelPath + typeof(T).Name, Template.Of<T>());
    }
}
