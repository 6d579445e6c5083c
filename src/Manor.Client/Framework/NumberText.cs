using System.Globalization;

namespace Manor.Client.Framework;

/// <summary>The two ways in which screens print a number.</summary>
public static class NumberText
{
    /// <summary>With a unit and at most two decimals: "12.35万".</summary>
    public static string Amount(this float value) => NumHelper.GetInstance.GetSzNum(value, 2);

    /// <summary>In its shortest form: 3 is "3".</summary>
    public static string Plain<T>(this T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
