using Manor.Client.World;

namespace Manor.Client.Screens.Home;

/// <summary>The hub over the home map: who the player is, what they own, and the way to every other screen.</summary>
public sealed partial class PanelJYHome : UIBase
{
    private static readonly Wait ww = Wait.RealSeconds(1);

    /// <summary>When the butler's work ends; 0 while he rests.</summary>
    private long gjtimer;
    private Routine? Coroutine;

    /// <summary>Loads the home map and shows the hub over it.</summary>
    public static void GoHome()
    {
        LoadManger.Required.LoadMap(LoadManger.HomeMap);
        UIManager.Show<PanelJYHome>(layer: E_UI.Bot);
    }

    /// <summary>Redraws all five counters, whichever of them the event was about.</summary>
    public void ChangeBsNum(float total)
    {
        (text_gold.Text, text_bs.Text) = (Player.goldNum.Amount(), Player.bsNum.Amount());
        (text_nn.Text, text_ym.Text, text_jd.Text) = (Player.milk.Amount(), Player.wool.Amount(), Player.egg.Amount());
        ChangeVIP();
    }

    public void ChangeName() => (text_NAME.Text, text_ID.Text) = (Player.nick_name, "UID:" + Player.uuid);

    /// <summary>Draws the name and the head. Loading does not wait for the login answer, so that may have to ask for it again.</summary>
    public void ShowIdentity()
    {
        IconHelper.GetInstance.LoadHeadIocn(Player.headUrl, headIcon);
        ChangeName();
    }

    public void ChangeVIP() => vip_image.Enabled = GM.IsVip;

    public void changeQdRed(int isDue) => qdRed.Enabled = isDue != 0;

    public void changeMailRed(int isDue) => MailRed.Enabled = isDue != 0;

    public void ChangeTask(string message) => taskBox.AddMsg(message);

    public void ChangeGjTimer(long endTime)
    {
        gjtimer = endTime;
        Coroutine?.Stop();
        ShowButler(isWorking: endTime != 0);
        Coroutine = endTime == 0 ? null : StartRoutine(CountDown());
    }

    public void GetcountButlerReward() => StartRoutine(AskForButler());

    protected override void OnShown()
    {
        EventCenter.GetInstance.AddEventListener<float>(GM.GemEvent, ChangeBsNum);
        EventCenter.GetInstance.AddEventListener<float>(GM.GoldEvent, ChangeBsNum);
        UIManager.Show<PanelZMB>();
        GetcountButlerReward();
    }

    protected override void BeforeFirstFrame()
    {
        changeQdRed(0);
        changeMailRed(0);
        WireButtons();
        ChangeBsNum(0);
        ShowIdentity();
    }

    protected override void OnHidden()
    {
        EventCenter.GetInstance.RemoveEventListener<float>(GM.GemEvent, ChangeBsNum);
        EventCenter.GetInstance.RemoveEventListener<float>(GM.GoldEvent, ChangeBsNum);
    }

    private static IEnumerator AskForButler()
    {
        yield return ww;
        WSMgr.Send("UserController", "countButlerReward");
    }

    private IEnumerator CountDown()
    {
        do
        {
            textgjtimer.Text = NumHelper.GetInstance.GetOffsetTimeToHHMMSS(gjtimer);
            yield return ww;
        }
        while (textgjtimer.Text != NumHelper.TimeIsUp);

        ShowButler(isWorking: false);
    }

    private void ShowButler(bool isWorking)
    {
        jobText.Text = isWorking ? "工作中" : "休息中";
        gjJob.Sprite = ListSpr[isWorking ? 1 : 0];
        textgjtimer.Text = NumHelper.TimeIsUp;
    }
}
