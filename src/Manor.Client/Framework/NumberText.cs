using System.Globalization;

namespace Manor.Client.Framework;

/// <summary>The two ways in which screens print a number.</summary>
public static class NumberText
{
    /// <summary>With a unit and at most two decimals: "12.35万".</summary>
    public static string Amount(this float value) => NumHelper.GetInstance.GetSzNum(value, 2);

    /// <summary>In its shortest form: 3 is "3". A fraction keeps at most 7 significant digits, as amounts are single precision.</summary>
    public static string Plain<T>(this T value) where T : IFormattable => value switch
    {
        float number => General(number),
        double number => General(number),
        _ => value.ToString(null, CultureInfo.InvariantCulture),
    };

    /// <summary>At most 7 significant digits and no trailing zeros: 1234567.9 is "1234568", and 12345678 is "12345680".</summary>
    public static string General(double value)
    {
        var text = value.ToString("G7", CultureInfo.InvariantCulture);

        // The exponent that the format chooses for very small and large numbers is written out, up to amounts beyond any unit.
        return text.Contains('E') && Math.Abs(value) < 1e16
            ? decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
            : text;
    }
}
