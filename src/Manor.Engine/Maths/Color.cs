/*
 * Holds a colour as four bytes and converts it from packed numbers, hex text and opacity
 * fractions.
 */
using System.Globalization;

namespace Manor.Engine.Maths;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public float Opacity => A / 255f;

    /// <summary>
    /// Multiplies channels as fractions of 255, rounding down: 128 * 128 / 255 gives 64, and white
    /// changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // For "#11223380" the shift leaves 0x112233 for the colour and the cast keeps the low
        // byte, 0x80, as alpha.
        color = digits.Length == 6 ? Rgb(value) : Rgb(value >> 8) with { A = (byte)value };
        return true;
    }

    /// <summary>
    /// Clamping keeps the cast within a byte; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    public Color WithOpacity(float opacity) => this with { A = (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255) };
}
