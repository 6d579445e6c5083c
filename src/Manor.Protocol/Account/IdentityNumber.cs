namespace Manor.Protocol.Account;

/// <summary>The check character of a resident identity number, by GB 11643.</summary>
public static class IdentityNumber
{
    /// <summary>The standard's own example, which belongs to nobody.</summary>
    public const string Sample = "11010519491231002X";

    private const string CheckCharacters = "10X98765432";
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public static bool IsValid(string number) =>
        number.Length == Weights.Length + 1 && number[..^1].All(char.IsAsciiDigit)
        && char.ToUpperInvariant(number[^1]) == CheckCharacters[Weights.Select((weight, i) => weight * (number[i] - '0')).Sum() % 11];
}
