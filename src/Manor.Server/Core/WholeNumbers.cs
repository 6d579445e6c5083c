using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Manor.Server.Core;

/// <summary>
/// Reads the integer fields of a request as strictly as the reader already reads an <see cref="int"/>: a whole number, or a
/// text that holds one. Left alone, the reader would round 1.5 to 2 and count true as 1 in a <see cref="long"/>.
/// </summary>
internal sealed class WholeNumbers : JsonConverter
{
    private static readonly HashSet<Type> Kinds =
        [typeof(long), typeof(ulong), typeof(uint), typeof(short), typeof(ushort), typeof(byte), typeof(sbyte)];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => Kinds.Contains(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var kind = Nullable.GetUnderlyingType(objectType);
        var number = reader.TokenType switch
        {
            JsonToken.Integer => reader.Value switch
            {
                BigInteger huge => throw new OverflowException($"{huge} is too large."),
                var value => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            },
            JsonToken.String when reader.Value is "" => (long?)null,
            JsonToken.String when long.TryParse((string)reader.Value!, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) =>
                parsed,
            JsonToken.Null => null,
            _ => throw new JsonSerializationException($"{reader.TokenType} {reader.Value} is no whole number, at {reader.Path}."),
        };

        // Convert checks the range of the narrower kinds.
        return number is { } whole ? Convert.ChangeType(whole, kind ?? objectType, CultureInfo.InvariantCulture)
            : kind is null ? Activator.CreateInstance(objectType) : null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Only requests are read with this.");
}
