/*
 * Holds a colour as four public float fields and converts it implicitly to and from Color, whose
 * channels are bytes.
 */
namespace Manor.Client.Framework.Storage;

/// <summary>Components run from 0 to 1.</summary>
public record struct SerializedColor(float r, float g, float b, float a)
{
    public float r = r, g = g, b = b, a = a;

    public static implicit operator Color(SerializedColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static implicit operator SerializedColor(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public override readonly int GetHashCode() => new SerializedVector3(r, g, b).GetHashCode() ^ (a.GetHashCode() >> 1);

    public override readonly string ToString() => $"({r},{g},{b},{a})";

    /// <summary>
    /// Clamping comes first, so 1.5 gives 255 and does not overflow the byte; 0.5 becomes 127.5 and
    /// rounds to 128.
    /// </summary>
    private static byte ToByte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
