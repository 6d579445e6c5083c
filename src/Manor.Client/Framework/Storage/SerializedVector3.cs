/*
 * Holds a three-part vector as public float fields, converting implicitly from the engine's vector
 * or a whole-number triple.
 */
namespace Manor.Client.Framework.Storage;

public record struct SerializedVector3(float x, float y, float z)
{
    public float x = x, y = y, z = z;

    public static implicit operator Vector3(SerializedVector3 v) => new(v.x, v.y, v.z);

    public static implicit operator SerializedVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Fractions are cut towards zero, so (2.7, -2.7, 0.5) becomes (2, -2, 0); hence the explicit
    /// cast.
    /// </summary>
    public static explicit operator (int X, int Y, int Z)(SerializedVector3 v) => ((int)v.x, (int)v.y, (int)v.z);

    public static implicit operator SerializedVector3((int X, int Y, int Z) whole) => new(whole.X, whole.Y, whole.Z);

    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2);

    public override readonly string ToString() => $"({x},{y},{z})";
}
