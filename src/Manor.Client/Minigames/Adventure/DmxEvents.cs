namespace Manor.Client.Minigames.Adventure;

/// <summary>The events by which the round reaches the screens and the rooms.</summary>
public static class DmxEvents
{
    public const string RemainingTime = "Change_Remain_time";
    public const string RobberCount = "ShowRobberTips";
    public const string BettingClosed = "ChangeTimerTipsText";
    public const string RobbersComing = "ShowRobberTShowipsAnim";
    public const string RoomChosen = "Select_OnClick_Room";
    public const string RoomInvested = "ChangeInvesetGlod";
    public const string Records = "Changeroom_killed_counts";
}
