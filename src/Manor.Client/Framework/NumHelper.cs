using System.Globalization;
using Manor.Engine.Text;

namespace Manor.Client.Framework;

/// <summary>Amounts and server times as text. Amounts are single precision throughout, as the player state keeps them.</summary>
public sealed partial class NumHelper : BaseManager<NumHelper>
{
    private const float UnitStep = 10000;
    private static readonly string[] Units = ["", "万", "亿", "B", "T"];

    /// <summary>The amount in its largest unit, rounded to that many decimals: 123456 is "12.35万".</summary>
    public string GetSzNum(float num, int digits)
    {
        var (scaled, step) = (num, 0);
        for (; scaled >= UnitStep && step < Units.Length; step++)
        {
            scaled /= UnitStep;
        }

        return step < Units.Length ? General(Round(scaled, digits)) + Units[step] : "超出单位表中的最大单位" + General(num);
    }

    /// <summary>Halves go up, also below zero.</summary>
    public float Round(float value, int digits)
    {
        var shift = MathF.Pow(10, digits);
        return MathF.Floor(value * shift + 0.5f) / shift;
    }

    public string GetfloatNum(float number) => number.ToString("F2", CultureInfo.InvariantCulture);

    public void NumbeatAnim(Label text, int startValue, int targetValue) => Tween.Sequence(text.Node)
        .Append(Tween.Value(text.Node, startValue, targetValue, 0.5f, value => text.Text = ((long)MathF.Floor(value)).Plain()));

    /// <exception cref="FormatException">The text is no integer.</exception>
    /// <exception cref="OverflowException">It does not fit.</exception>
    public int GetString_t_Int(string str) => int.Parse(str, CultureInfo.InvariantCulture);

    public List<string> GetString_Split(string str, char separator) => [.. str.Split(separator)];

    public string GetString(string str) => str.Split(',')[0];

    public string GetLengthString(string str, int Length) => TextEditor.Truncate(str, Length);

    public string GetGuID() => Guid.NewGuid().ToString("N");

    private static string General(float value) => NumberText.General(value);
}
