using Manor.Protocol.Account;

namespace Manor.Client.State;

// Local payments are provisional and not saved: the next balances answer has the last word.
public sealed partial class GM
{
    public const string GoldEvent = "ChangeGoldNum";
    public const string GemEvent = "ChangeBsNum";

    /// <summary>Pays or credits gold. A delta of 0 announces the total again.</summary>
    public void ChangeGoldNum(float delta, Action<bool>? callback = null) =>
        Change(ref PlayerSaveDate.goldNum, delta, GoldEvent, "金币数量不足!!", callback);

    /// <summary>Pays or credits gems. A delta of 0 announces the total again.</summary>
    public void ChangeBsNum(float delta, Action<bool>? callback = null) =>
        Change(ref PlayerSaveDate.bsNum, delta, GemEvent, "宝石数量不足!!", callback);

    /// <summary>Gold and gems together: both or neither.</summary>
    public void ChangeLsNumAndXyNum(int gold, int gems, Action<bool>? callback = null)
    {
        var affordable = Player.goldNum + gold >= 0 && Player.bsNum + gems >= 0;
        if (affordable)
        {
            (Player.goldNum, Player.bsNum) = (Player.goldNum + gold, Player.bsNum + gems);
            EventCenter.GetInstance.EventTrigger("ChangeLsNum", Player.goldNum);
            EventCenter.GetInstance.EventTrigger("ChangeXyNum", Player.bsNum);
        }

        callback?.Invoke(affordable);
    }

    public void AddUpdataUserMoney(UserMoney balances)
    {
        (Player.goldNum, Player.bsNum, Player.money) = (balances.gold, balances.gem, balances.money);
        (Player.milk, Player.wool, Player.egg) = (balances.milk, balances.wool, balances.egg);
        Player.refine_ticket = balances.refine_ticket;
        Player.lottery_ticket = balances.lottery_ticket;
        Player.sign_ticket = balances.sign_ticket;
        AnnounceBalances();
        SaveData();
    }

    private static void Change(ref float total, float delta, string eventName, string refusal, Action<bool>? callback)
    {
        if (total + delta >= 0)
        {
            total += delta;
            EventCenter.GetInstance.EventTrigger(eventName, total);
            callback?.Invoke(true);
        }
        else
        {
            callback?.Invoke(false);
            TipsHelper.Toast(refusal);
        }
    }

    private void AnnounceBalances()
    {
        ChangeBsNum(0);
        ChangeGoldNum(0);
    }
}
