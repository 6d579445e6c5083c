/*
 * Mirrors the engine's vectors, quaternion and colour as plain records of floats. Implicit
 * operators convert in both directions, so callers can assign one kind to the other without a
 * call; only conversions that drop fractions must be written as casts. Equality is the records'
 * own, field by field, and the quaternion and colour build their hashes on the one of
 * SerializedVector3.
 */
namespace Manor.Client.Framework.Storage;

// Copies of the engine's value types with nothing but public fields, so that every store can take them.
public record struct SerializedVector2(float x, float y)
{
    /// <summary>
    /// Declaring the fields by hand stops the record from generating properties of the same names,
    /// so the values are real public fields, which reflection over fields can find.
    /// </summary>
    public float x = x, y = y;

    public static implicit operator Vector2(SerializedVector2 v) => new(v.x, v.y);

    public static implicit operator SerializedVector2(Vector2 v) => new(v.X, v.Y);

    /// <summary>
    /// The cast cuts towards zero and does not round down: (1.9, -1.9) becomes (1, -1).
    /// </summary>
    public static explicit operator Cell(SerializedVector2 v) => new((int)v.x, (int)v.y);

    public static implicit operator SerializedVector2(Cell cell) => new(cell.X, cell.Y);

    /// <summary>
    /// The shift keeps swapped components from always giving the same hash, as a bare exclusive or
    /// would.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => $"({x},{y})";
}

public record struct SerializedVector3(float x, float y, float z)
{
    public float x = x, y = y, z = z;

    public static implicit operator Vector3(SerializedVector3 v) => new(v.x, v.y, v.z);

    public static implicit operator SerializedVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static explicit operator (int X, int Y, int Z)(SerializedVector3 v) => ((int)v.x, (int)v.y, (int)v.z);

    /// <summary>
    /// Floats hold whole numbers exactly only up to 16,777,216; larger ones may be rounded.
    /// </summary>
    public static implicit operator SerializedVector3((int X, int Y, int Z) whole) => new(whole.X, whole.Y, whole.Z);

    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2);

    public override readonly string ToString() => $"({x},{y},{z})";
}

public record struct SerializedQuaternion(float x, float y, float z, float w)
{
    public float x = x, y = y, z = z, w = w;

    public static implicit operator Quaternion(SerializedQuaternion q) => new(q.x, q.y, q.z, q.w);

    public static implicit operator SerializedQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public override readonly int GetHashCode() => new SerializedVector3(x, y, z).GetHashCode() ^ (w.GetHashCode() << 1);

    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";
}

/// <summary>Components run from 0 to 1.</summary>
public record struct SerializedColor(float r, float g, float b, float a)
{
    public float r = r, g = g, b = b, a = a;

    /// <summary>
    /// Shares become bytes here, so a colour that goes to Color and back returns in steps of 1/255.
    /// </summary>
    public static implicit operator Color(SerializedColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static implicit operator SerializedColor(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public override readonly int GetHashCode() => new SerializedVector3(r, g, b).GetHashCode() ^ (a.GetHashCode() >> 1);

    public override readonly string ToString() => $"({r},{g},{b},{a})";

    private static byte ToByte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
