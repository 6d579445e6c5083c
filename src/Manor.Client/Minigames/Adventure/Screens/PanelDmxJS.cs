/*
 * Tells the player how the round ended, through one of three Add methods: escaped, not joined or
 * raided. Each writes its labels and finishes in Present, which does what the outcomes have in
 * common. Each showing starts a timer that hides the panel after ShownSeconds, unless the back
 * button does so sooner.
 */
using Manor.Client.Audio;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>How the round went for the player. It closes by itself.</summary>
public sealed partial class PanelDmxJS : UIBase
{
    private const float ShownSeconds = 5;

    /// <summary>
    /// The amounts lose their sign for display, so a syNum of -30 reads 30.
    /// </summary>
    public void AddWinTips(float touru, float syNum)
    {
        (WinTips.Text, TouruGold.Text, WinGold.Text) = ("成功躲避,本轮获得奖励!", touru.Plain(), Math.Abs(syNum).Plain());
        ShowWinLines(joined: true);
        Present(Win, E_Music.胜利);
    }

    public void AddNotjoinedTips(float total_reward)
    {
        (WinTips.Text, dbGold.Text) = ("未加入游戏,其他幸存者获得奖励", total_reward.Amount());
        ShowWinLines(joined: false);
        Present(Win, E_Music.失败);
    }

    public void AddLoseTips(float syNum)
    {
        (loseTips.Text, loseGold.Text) = ("您本次损失!", "损失:" + Math.Abs(syNum).Plain());
        Present(Lose, E_Music.失败);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    protected override void OnShown() => StartRoutine(HideLater());

    /// <summary>
    /// A player who joined sees stake and winnings; one who did not sees only the reward that went
    /// to the survivors.
    /// </summary>
    private void ShowWinLines(bool joined)
    {
        (game1.Active, game2.Active, game3.Active) = (joined, joined, !joined);
        winPicture.Sprite = Ui.Art(joined ? "Adventure/result-escaped" : "Adventure/result-watched");
    }

    /// <summary>
    /// Besides choosing the page it asks for the player's money, resets the player's figure if
    /// there is one, and sets CounttrNum to 0. A new outcome has to pass through here too, or these
    /// would keep the state of the finished round.
    /// </summary>
    private void Present(Node page, E_Music sound)
    {
        (Win.Active, Lose.Active) = (page == Win, page == Lose);
        MusicManger.GetInstance?.PlaySound(sound);
        WSMgr.Required.GetUserMoney();
        DmxMgr.Required.PlayerRole?.GetAddInit();
        DmxMgr.Required.CounttrNum = 0;
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        HideMe();
    }
}
