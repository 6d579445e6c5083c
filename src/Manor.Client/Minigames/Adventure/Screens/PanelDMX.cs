/*
 * Runs the screen over the adventure's map, from Enter, which loads the map and shows the panel,
 * to GoBack, which returns to the hub. OnShown seats the player, fills the labels with the current
 * state and subscribes to the events that then drive the timer, the gems, the robber count and the
 * warning. OnHidden undoes both the seat and the subscriptions. The chosen stake tier is held by
 * Player and by DmxMgr, and UseTier keeps the two equal.
 */
using Manor.Client.Audio;
using Manor.Client.Screens.Home;
using Manor.Client.UI.Popups;
using Manor.Client.World;
using Manor.Engine.Input;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>The screen over the adventure's map. The player is seated at the server's table for as long as it is shown.</summary>
public sealed partial class PanelDMX : UIBase
{
    /// <summary>Where the back button leads: 0 the hub, 1 the game entrance.</summary>
    public int backIndex { get; private set; }

    /// <summary>Leaves the current map for the adventure.</summary>
    public static void Enter(int backIndex)
    {
        // The map goes first, because loading one dooms the screen that is open, as GoBack relies
        // on; a panel shown before it could be lost.
        LoadManger.Required.LoadMap(LoadManger.DmxMap);
        UIManager.Show<PanelDMX>(panel => panel.AddbackIndex(backIndex));
    }

    public void AddbackIndex(int t) => backIndex = t;

    public void ChangeBsNum(float f) => GlodNumText.Text = f.Amount();

    public void ShowTipsText() => NoticeTips.Active = true;

    public void ShowRobberTShowipsAnim() => RobberShowTips.Active = true;

    /// <summary>
    /// Reached in two ways, by the BettingClosed event and by a remaining time of 0. The empty
    /// seconds make ShowTimer hide the number.
    /// </summary>
    public void ChangeTimerTipsText() => ShowTimer("", "等待结算完成");

    public void Change_Remain_time(float f)
    {
        if (f == 0)
        {
            ChangeTimerTipsText();
        }
        else
        {
            // The cast drops the fraction, so 12.9 seconds reads 12.
            ShowTimer(((int)f).Plain(), "秒后强盗出现");
        }
    }

    /// <param name="t">The robbers of this round; 0 while it is being settled, -1 while unknown.</param>
    public void ShowRobberTips(int t)
    {
        // With -1 the whole plate is hidden, so the text set below is not seen. With 0 it says the
        // round is being settled, and with 2 it announces two robbers.
        RobberTips.Active = t != -1;
        RobberTipsText.Text = t == 0 ? "当前正在结算请等待..." : $"本局会出现<color=#FF0600>{t.Plain()}</color>个强盗打劫";
    }

    protected override void InitControls()
    {
        base.InitControls();
        RobberShowTips.Active = SecleInvestGold.Active = false;
        OnBtnClick("btn_ESC", GoBack);
        OnBtnClick("btnSelect", () => UIManager.Required.GetChangeSetActive(SecleInvestGold));
        OnBtnClick("btnIn", DmxMgr.Required.GetBetting);
        OnBtnClick("btnNoticeTips", () => NoticeTips.Active = false);
        OnBtnClick("btn_tips", () => UIManager.Show<PanelTipsBox>(box => box.AddLoad("大冒险-玩法说明")));
        OnBtnClick("btn_dmxjl", () => UIManager.Show<PanelDmxJL>(layer: E_UI.Top));
        OnBtnClick("btn_dmxphb", () => UIManager.Show<PanelDmxPhb>(layer: E_UI.Top));

        // The tier that is already on does not change, but choosing it again should close the chooser too.
        toggles.ForEach(toggle => toggle.Tapped += () => SecleInvestGold.Active = false);
    }

    protected override void OnShown()
    {
        // Taking the seat belongs to being shown, not to being created, so that each showing is
        // matched by the StandUp in OnHidden.
        WSMgr.Required.SetDown();
        ShowTipsText();
        ChangeBsNum(Player.bsNum);
        MusicManger.GetInstance?.PlayMusic(E_Music.大冒险背景音乐, loop: true);
        // Tiers count from 1 and the list from 0, so tier 2 is toggle 1; a saved tier without a
        // toggle switches none on. It is set silently because this is not a choice by the player,
        // and UseTier is called directly instead.
        toggles.ElementAtOrDefault(Player.betgoldNun - 1)?.SetSilently(true);
        UseTier(Player.betgoldNun);
        // The count may have been announced before this screen was listening, so the present one
        // is read from DmxMgr.
        ShowRobberTips(DmxMgr.Required.bossNum);

        var events = EventCenter.GetInstance;
        events.AddEventListener<float>(DmxEvents.RemainingTime, Change_Remain_time);
        events.AddEventListener<float>(GM.GemEvent, ChangeBsNum);
        events.AddEventListener(DmxEvents.BettingClosed, ChangeTimerTipsText);
        events.AddEventListener(DmxEvents.RobbersComing, ShowRobberTShowipsAnim);
        events.AddEventListener<int>(DmxEvents.RobberCount, ShowRobberTips);
    }

    protected override void OnHidden()
    {
        // The manager may already be gone when the screen is hidden, so this call is skipped
        // without one, where OnShown insists on it.
        WSMgr.GetInstance?.StandUp();

        var events = EventCenter.GetInstance;
        // Each listener added in OnShown needs its removal here with the same event and method.
        // One left behind would go on changing a hidden screen, and would be added a second time
        // at the next showing.
        events.RemoveEventListener<float>(DmxEvents.RemainingTime, Change_Remain_time);
        events.RemoveEventListener<float>(GM.GemEvent, ChangeBsNum);
        events.RemoveEventListener(DmxEvents.BettingClosed, ChangeTimerTipsText);
        events.RemoveEventListener(DmxEvents.RobbersComing, ShowRobberTShowipsAnim);
        events.RemoveEventListener<int>(DmxEvents.RobberCount, ShowRobberTips);
    }

    protected override void OnFrame()
    {
        if (Game.Input.WentDown(Key.P))
        {
            // The P key places the same bet as btnIn.
            DmxMgr.Required.GetBetting();
        }
    }

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        // Only a toggle that goes on picks a tier: "Tog3" is found at index 2 and gives tier 3.
        // One that goes off still closes the chooser and saves.
        if (isOn)
        {
            UseTier(toggles.FindIndex(toggle => toggle.Node.Name == name) + 1);
        }

        SecleInvestGold.Active = false;
        GM.GetInstance.SaveData();
    }

    private void UseTier(int tier)
    {
        // Both copies are written together: OnShown restores the choice from Player, while DmxMgr
        // holds the tier for the running game.
        Player.betgoldNun = DmxMgr.Required.betgoldNun = tier;
        SecleInvestGoldText.Text = DmxMgr.Getbetting_num(tier).Plain();
    }

    private void ShowTimer(string seconds, string caption)
    {
        (TimerNum.Text, TimerTipsText.Text) = (seconds, caption);
        TimerNum.Node.Active = seconds.Length > 0;
    }

    private void GoBack()
    {
        // Any value but 0 or 1 leaves the player on this screen.
        if (backIndex is not (0 or 1))
        {
            return;
        }

        PanelJYHome.GoHome();
        if (backIndex == 1)
        {
            // The entrance is opened on top of the return to the hub, so if PanelZMB is not found
            // the player simply ends up in the hub.
            UIManager.Find<PanelZMB>()?.ShowGameEntrance();
        }

        // The map load has doomed this screen; hiding it stands the player up without waiting for the end of the frame.
        Node.Active = false;
    }
}
