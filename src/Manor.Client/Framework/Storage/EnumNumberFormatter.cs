/*
 * Writes an enum as a 64-bit integer and turns the number back into the enum on reading, with the
 * signedness of its underlying type choosing the path both ways.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Manor.Client.Framework.Storage;

/// <summary>An enum as its underlying number, so that renaming a value never breaks a saved file.</summary>
internal sealed class EnumNumberFormatter<T> : IMessagePackFormatter<T>
{
    /// <summary>
    /// Splitting by sign covers both extremes: -1 would overflow ToUInt64, and a ulong above
    /// long.MaxValue would overflow ToInt64.
    /// </summary>
    private static readonly bool Unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T))) is TypeCode.Byte
        or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        if (Unsigned)
        {
            writer.Write(Convert.ToUInt64(value, null));
        }
        else
        {
            writer.Write(Convert.ToInt64(value, null));
        }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        (T)(Unsigned ? Enum.ToObject(typeof(T), reader.ReadUInt64()) : Enum.ToObject(typeof(T), reader.ReadInt64()));
}
