namespace Manor.Protocol.Account;

/// <summary>The balances, as "UserController_getUserMoney" carries them.</summary>
public class UserMoney
{
    public float gem;
    public float gold;

    /// <summary>Red-envelope cash, in yuan.</summary>
    public float money;

    public float milk;
    public float wool;
    public float egg;
    public float refine_ticket;
    public float lottery_ticket;
    public float sign_ticket;
}
