/*
 * Holds a quaternion as four public float fields and converts it implicitly both ways, copying
 * each component unchanged, so nothing is normalised on the way.
 */
namespace Manor.Client.Framework.Storage;

public record struct SerializedQuaternion(float x, float y, float z, float w)
{
    public float x = x, y = y, z = z, w = w;

    public static implicit operator Quaternion(SerializedQuaternion q) => new(q.x, q.y, q.z, q.w);

    public static implicit operator SerializedQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public override readonly int GetHashCode() => new SerializedVector3(x, y, z).GetHashCode() ^ (w.GetHashCode() << 1);

    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";
}
