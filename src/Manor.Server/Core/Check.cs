using System.Globalization;
using Manor.Protocol;
using Manor.Server.Storage;

namespace Manor.Server.Core;

/// <summary>Turns what a client sent into a value that rules can trust, or refuses it.</summary>
internal static class Check
{
    private const string BadQuantity = "请输入正确的数量";
    private const int Largest = 1_000_000_000;
    private const int LargestPage = 100;

    /// <summary>A whole number from 1 to <paramref name="max"/>.</summary>
    public static int Count(double value, int max = Largest, string message = BadQuantity)
    {
        Refusal.Unless(double.IsInteger(value) && value >= 1 && value <= max, message);
        return (int)value;
    }

    /// <summary>A positive amount, cut to what the ledger counts.</summary>
    public static decimal Amount(float value, string message = BadQuantity)
    {
        Refusal.Unless(value is > 0 and <= Largest, message);
        var amount = FixedPoint.Floor(Exact(value));
        Refusal.If(amount == 0, message);
        return amount;
    }

    /// <summary>The number that a float was written as. A cast would keep only seven digits of it.</summary>
    public static decimal Exact(float value) => WireNumbers.Exact(value);

    /// <summary>An id that came as text: digits alone, as the server writes them. SQL would take "2.0" for 2.</summary>
    public static long Id(string? text, string message) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : throw new Refusal(message);

    /// <summary>A trimmed text with no control characters but, where allowed, line breaks.</summary>
    /// <param name="what">What the player calls it, such as "昵称".</param>
    public static string Text(string? value, string what, int maxLength, bool mayBeEmpty = false, bool multiline = false)
    {
        var text = (value ?? "").Trim();
        Refusal.If(text.Length == 0 && !mayBeEmpty, $"{what}不能为空");
        Refusal.If(text.EnumerateRunes().Count() > maxLength, $"{what}不能超过{maxLength}个字");
        Refusal.If(text.Any(letter => char.IsControl(letter) && !(multiline && letter is '\n' or '\r')), $"{what}含有无效字符");
        return text;
    }

    /// <summary>The LIMIT and OFFSET of a page, counted from 1. A missing page is the first; a missing size is twenty.</summary>
    public static (int Limit, long Offset) Page(int page, int size = 0)
    {
        var limit = size > 0 ? Math.Min(size, LargestPage) : 20;
        return (limit, (Math.Max(page, 1) - 1L) * limit);
    }
}
