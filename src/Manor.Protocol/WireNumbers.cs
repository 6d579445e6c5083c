using System.Globalization;

namespace Manor.Protocol;

/// <summary>Amounts that travel as single-precision numbers, read the same way on both ends of the line.</summary>
public static class WireNumbers
{
    /// <summary>The number that a float is written as on the wire, which is what the other end reads. A cast would keep only seven digits of it.</summary>
    public static decimal Exact(float value) =>
        decimal.Parse(value.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
}
