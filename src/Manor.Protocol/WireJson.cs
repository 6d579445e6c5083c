using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Manor.Protocol;

/// <summary>The one JSON dialect of client and server: compact, members in declaration order, Chinese unescaped.</summary>
public static class WireJson
{
    private static readonly JsonSerializer Writer = JsonSerializer.Create(Settings([]));
    private static readonly JsonSerializer NullWriter = CreateNullWriter();
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>A reader of this dialect that also uses the given converters, for a reader that is stricter than the rest.</summary>
    /// <remarks>
    /// A null keeps the default of a member that is declared non-null, so texts and lists stay so. A member declared nullable
    /// takes the null: there a null says something that a missing key does not.
    /// </remarks>
    public static JsonSerializer CreateSerializer(params JsonConverter[] converters)
    {
        var settings = Settings(converters);
        settings.ContractResolver = NullsWhereDeclared.Instance;
        return JsonSerializer.Create(settings);
    }

    /// <param name="writesNulls">Whether a member that holds nothing is written as null, rather than left out.</param>
    public static string Write(object? value, bool writesNulls = false)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Write(text, value, writesNulls);
        return text.ToString();
    }

    /// <summary>Writes into the caller's writer, which a busy writer of many frames keeps from one to the next.</summary>
    public static void Write(TextWriter into, object? value, bool writesNulls = false)
    {
        using var writer = new JsonTextWriter(into) { ArrayPool = CharBuffers.Instance, CloseOutput = false };
        (writesNulls ? NullWriter : Writer).Serialize(writer, value);
    }

    /// <summary>Reads a record; an empty text or a JSON null gives null.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string json) => Read<T>(json, Serializer);

    /// <summary>Reads a record with a serialiser from <see cref="CreateSerializer"/>.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string json, JsonSerializer serializer)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { ArrayPool = CharBuffers.Instance };
        return serializer.Deserialize<T>(reader);
    }

    private static JsonSerializer CreateNullWriter()
    {
        var settings = Settings([]);
        settings.NullValueHandling = NullValueHandling.Include;
        return JsonSerializer.Create(settings);
    }

    private static JsonSerializerSettings Settings(JsonConverter[] converters) => new()
    {
        // A text that looks like a date stays the text it is.
        DateParseHandling = DateParseHandling.None,
        // A list that is read replaces the field's default instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        CheckAdditionalContent = true,
        Converters = converters,
    };

    /// <exception cref="JsonException">The text is not exactly one JSON value.</exception>
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            ArrayPool = CharBuffers.Instance,
        };
        var tree = JToken.Load(reader);
        return reader.Read() ? throw new JsonReaderException("Text follows the JSON value.") : tree;
    }
}

/// <summary>Lets a JSON null through to the members whose declared type admits it.</summary>
internal sealed class NullsWhereDeclared : DefaultContractResolver
{
    public static readonly NullsWhereDeclared Instance = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (IsDeclaredNullable(member))
        {
            property.NullValueHandling = NullValueHandling.Include;
        }

        return property;
    }

    // A context is not safe to share between threads, and each type's contract is made only once.
    private static bool IsDeclaredNullable(MemberInfo member) => member switch
    {
        FieldInfo field => new NullabilityInfoContext().Create(field).WriteState == NullabilityState.Nullable,
        PropertyInfo { CanWrite: true } property => new NullabilityInfoContext().Create(property).WriteState == NullabilityState.Nullable,
        _ => false,
    };
}

/// <summary>The readers' and writers' working buffers, lent from the shared pool: a server reads and writes thousands a second.</summary>
internal sealed class CharBuffers : IArrayPool<char>
{
    public static readonly CharBuffers Instance = new();

    public char[] Rent(int minimumLength) => System.Buffers.ArrayPool<char>.Shared.Rent(minimumLength);

    public void Return(char[]? array)
    {
        if (array is not null)
        {
            System.Buffers.ArrayPool<char>.Shared.Return(array);
        }
    }
}
