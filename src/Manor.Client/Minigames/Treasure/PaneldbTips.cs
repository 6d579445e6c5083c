using System.Globalization;
using Manor.Protocol.Treasure;

namespace Manor.Client.Minigames.Treasure;

/// <summary>One room: its prize, how far its period has sold, and the purchase of shares.</summary>
public sealed partial class PaneldbTips : UIBase
{
    private const int UsualPreset = 2;

    /// <summary>
    /// How long a period that has taken the place of another on screen takes no tap, in seconds: a tap sooner than this, such as
    /// the second of a double tap on the last shares, was aimed at the period before.
    /// </summary>
    private const double Glance = 1;

    private static readonly double[] PresetFractions = [0.1, 0.3, 0.6];

    /// <summary>The shares to buy.</summary>
    private int TouruNum = 1;

    /// <summary>The shares of a whole period.</summary>
    private int MaxtrNum = 60;

    /// <summary>The shares that are left.</summary>
    private int LostNum = 60;

    private int AddRoomIndex = 1;

    /// <summary>The room's first answer has come, so later ones leave the player's count alone.</summary>
    private bool isDone;

    /// <summary>When the period on show last took the place of another, on the real-time clock.</summary>
    private double replacedAt = double.NegativeInfinity;

    public Drdb_Data? AddData { get; private set; }

    public static string GetItemID(int t) => TreasureRoom.All.FirstOrDefault(room => room.Type == t)?.PrizeId ?? ItemIds.Gem;

    public static void GetRoomData(int RoomIndex) => WSMgr.Send("ExploreRound", "getRemainTimes", new { exp_type = RoomIndex });

    /// <param name="period">The period on show: the server buys into no other.</param>
    public static void GetExploreRound_spin(int RoomIndex, int CurrentNum, int period) => WSMgr.Send("ExploreRound", "spin",
        new { exp_type = Math.Clamp(RoomIndex, 0, TreasureRoom.All.Count), exp_num = CurrentNum, period_index = period });

    /// <param name="name">The name of the room's object on the map.</param>
    public void Addinfo(string name)
    {
        var room = TreasureRoom.All.FirstOrDefault(known => known.Name == name) ?? TreasureRoom.All[AddRoomIndex - 1];
        AddRoomIndex = room.Type;
        GetRoomData(AddRoomIndex);
        (isDone, AddData, replacedAt) = (false, null, double.NegativeInfinity);
        (text_Tag.Text, text_Item_name.Text) = room.PaysGems ? (name + "宝石寻宝", name + "宝石") : (name, name + "碎片");
        IconHelper.GetInstance.SetItemIcon_ForItemID(GetItemID(AddRoomIndex), Item_Icon);
        roomPicture.Sprite = Ui.Art(room.Art);
    }

    public void ChangeRoomData(Drdb_Data dd)
    {
        // The answer for a room that the dialog showed before this one.
        if (dd.exp_type != AddRoomIndex)
        {
            return;
        }

        var isNewPeriod = AddData is { } shown && shown.period_index != dd.period_index;
        (AddData, MaxtrNum, LostNum) = (dd, dd.total_num, dd.remain_times);
        text_Issue_Number.Text = $"第{dd.period_index}期";
        if (isNewPeriod)
        {
            replacedAt = Game.Time.RealNow;
            TipsHelper.Toast($"第{dd.period_index}期已开始");
        }

        ChangeJdt(LostNum);
        if (!isDone)
        {
            ChooseUsualPreset();
        }
    }

    /// <summary>Shows what a purchase has left. Once nothing is, the next period has begun.</summary>
    public void ChangelostNum(int type, int lost)
    {
        if (type != AddRoomIndex)
        {
            return;
        }

        LostNum = lost;
        ChangeJdt(lost);
        if (lost == 0)
        {
            GetRoomData(AddRoomIndex);
            ChooseUsualPreset();
        }
    }

    public void ChangeJdt(int lost)
    {
        text_tips.Text = $"总需要人次{MaxtrNum}     剩余人次{lost}";
        JdtImage.FillAmount = 1 - FractionOf(lost);
        ChangeShowGL();
        ShowPurchase();
    }

    /// <summary>
    /// Captions the presets with their chances of winning: those of the whole shares that a purchase with the preset gets,
    /// which is neither its fraction of the period nor more than is left.
    /// </summary>
    public void ChangeShowGL()
    {
        Label[] captions = [text_Tog_num_1, text_Tog_num_2, text_Tog_num_3];
        foreach (var (preset, caption) in captions.Index())
        {
            var shares = Bought(SharesOf(preset));
            caption.Text = $"{shares}人次\n\r概率{Percent(FractionOf(shares))}%";
        }

        text_Tog_num_4.Text = $"剩余全部:{LostNum}\n\r概率{Percent(FractionOf(LostNum))}%";

        static string Percent(float fraction) => NumHelper.GetInstance.GetfloatNum(fraction * 100);
    }

    /// <summary>The choice is held to a whole period; only the purchase is held to what is left of it.</summary>
    public void ChangeTouRuNum(int num)
    {
        if (LostNum == 0)
        {
            return;
        }

        TouruNum = Math.Max(1, Math.Min(num, MaxtrNum));
        TMP_InputField.Text = TouruNum.Plain();
        ShowPurchase();
    }

    public void isMaxCurrentNum(int CurrentNum) => ChangeTouRuNum(LostNum > CurrentNum ? TouruNum : LostNum);

    /// <summary>A refused purchase may have been for a period that has closed meanwhile: the dialog then shows the running one.</summary>
    public void OnPurchaseRefused()
    {
        if (IsShown)
        {
            GetRoomData(AddRoomIndex);
        }
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
        OnBtnClick("btn_up", () => ChangeTouRuNum(TouruNum + 1));
        OnBtnClick("btn_dw", () => ChangeTouRuNum(TouruNum - 1));
        OnBtnClick("btn_1", Buy);
    }

    protected override void OnShown() => TMP_InputField.Changed += ReadCount;

    protected override void OnHidden() => TMP_InputField.Changed -= ReadCount;

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (isOn)
        {
            ChangeTouRuNum(SharesOf(toggles.FindIndex(toggle => toggle.Node.Name == name)));
        }
    }

    /// <summary>The shares that a purchase of so many gets: no more than are left, while any are.</summary>
    private int Bought(int shares) => LostNum > 0 ? Math.Min(shares, LostNum) : shares;

    /// <summary>What the purchase takes, a gem a share.</summary>
    private void ShowPurchase()
    {
        text_Input_num.Text = Bought(TouruNum).Plain();
        text_bs_num.Text = "x" + Bought(TouruNum).Plain();
    }

    private float FractionOf(int shares) => MaxtrNum > 0 ? (float)shares / MaxtrNum : 0;

    /// <summary>The preset after the fractions takes all that is left.</summary>
    private int SharesOf(int preset) => preset < PresetFractions.Length ? (int)(MaxtrNum * PresetFractions[preset]) : LostNum;

    private void ChooseUsualPreset()
    {
        isDone = true;
        toggles[UsualPreset].IsOn = true;
        ChangeTouRuNum(SharesOf(UsualPreset));
    }

    private void ReadCount(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var count))
        {
            ChangeTouRuNum(count);
        }
    }

    private void Buy()
    {
        if (AddRoomIndex <= 0 || TouruNum <= 0)
        {
            Log.Info("参数为0");
            return;
        }

        // Nothing on show is a period yet: its answer is on the way, or was lost, so it is asked for again.
        if (AddData is not { } shown)
        {
            TipsHelper.Toast("正在读取本期，请稍候");
            GetRoomData(AddRoomIndex);
            return;
        }

        if (LostNum == 0)
        {
            TipsHelper.Toast($"第{shown.period_index}期已满，新一期马上开始");
            return;
        }

        if (Game.Time.RealNow - replacedAt < Glance)
        {
            TipsHelper.Toast($"第{shown.period_index}期刚刚开始，请看清后再夺宝");
            return;
        }

        var amount = Bought(TouruNum);
        isMaxCurrentNum(amount);
        GetExploreRound_spin(AddRoomIndex, amount, shown.period_index);
        WSMgr.Required.GetgetUserMoney();
    }
}
