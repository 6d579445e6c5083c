using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Protocol;

/// <summary>The one JSON dialect of client and server: compact, members in declaration order, Chinese unescaped.</summary>
public static class WireJson
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>A serialiser of this dialect that also uses the given converters, for a reader that is stricter than the rest.</summary>
    public static JsonSerializer CreateSerializer(params JsonConverter[] converters) => JsonSerializer.Create(new JsonSerializerSettings
    {
        // A text that looks like a date stays the text it is.
        DateParseHandling = DateParseHandling.None,
        // A list that is read replaces the field's default instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        // A null keeps the field's default, so texts and lists that are declared non-null stay so.
        NullValueHandling = NullValueHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        Converters = converters,
    });

    public static string Write(object? value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <summary>Reads a record; an empty text or a JSON null gives null.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string json) => Read<T>(json, Serializer);

    /// <summary>Reads a record with a serialiser from <see cref="CreateSerializer"/>.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string json, JsonSerializer serializer)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader);
    }

    /// <exception cref="JsonException">The text is not exactly one JSON value.</exception>
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.Load(reader);
        return reader.Read() ? throw new JsonReaderException("Text follows the JSON value.") : tree;
    }
}
