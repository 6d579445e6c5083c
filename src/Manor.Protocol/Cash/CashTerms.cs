namespace Manor.Protocol.Cash;

/// <summary>What can be done with red-envelope cash. Amounts are in yuan.</summary>
public static class CashTerms
{
    /// <summary>A dish sells for up to a ninth more than its ingredients cost; at a higher rate, buying to cook would print gems.</summary>
    public const decimal GemsForOneYuan = 0.9m;

    public const decimal WithdrawalFee = 0.05m;

    public static IReadOnlyList<int> ExchangeAmounts { get; } = [20, 50, 100, 200, 500, 1000];

    public static IReadOnlyList<int> WithdrawalAmounts { get; } = [20, 50, 500, 2000, 5000, 10000];
}
