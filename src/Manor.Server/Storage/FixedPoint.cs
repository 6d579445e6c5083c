namespace Manor.Server.Storage;

/// <summary>Amounts are decimals in code and whole ten-thousandths on disk; floats exist only on the wire.</summary>
internal static class FixedPoint
{
    private const decimal UnitsInOne = 10_000m;

    /// <summary>Cuts off what is finer than the ledger counts, so the shares of a pot never add up to more than the pot.</summary>
    public static decimal Floor(decimal amount) => decimal.Truncate(amount * UnitsInOne) / UnitsInOne;

    public static long ToUnits(decimal amount) => (long)(amount * UnitsInOne);

    public static decimal FromUnits(long units) => units / UnitsInOne;
}
