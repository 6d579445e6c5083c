using System.Reflection;
using System.Text;
using Manor.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Server.Core;

/// <summary>A request as it arrived.</summary>
/// <param name="Name">The controller and action joined with "_", which is also the answer's name.</param>
internal sealed record Request(string Name, string PayloadJson)
{
    /// <summary>What a request, or a web call, hears when it cannot be read.</summary>
    public const string BadPayload = "请求参数有误";

    private static readonly JsonSerializer Reader = WireJson.CreateSerializer(new WholeNumbers());

    // The payload as it was last read, so that reading it ahead, outside the server's lock, spares the handler the work.
    private object? read;

    /// <summary>Null when the frame is no request envelope.</summary>
    public static Request? Parse(ReadOnlySpan<byte> frame)
    {
        try
        {
            return WireJson.Parse(Encoding.UTF8.GetString(frame)) is JObject envelope
                && envelope["c"] is JValue { Value: string controller }
                && envelope["a"] is JValue { Value: string action }
                    ? new Request($"{controller}_{action}", envelope["data"]?.ToString(Formatting.None) ?? "{}")
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Read from text, not from the tree: the tree would round 1.5 into an integer field instead of failing.
    public T Payload<T>()
        where T : class
    {
        if (read is T known)
        {
            return known;
        }

        try
        {
            var payload = Texts<T>.FillIn(WireJson.Read<T>(PayloadJson, Reader) ?? throw new Refusal(BadPayload));
            read = payload;
            return payload;
        }
        catch (Exception error) when (error is JsonException or OverflowException)
        {
            throw new Refusal(BadPayload);
        }
    }

    /// <summary>The reader passes null for a text that is missing from a record, whatever the record declares.</summary>
    private static class Texts<T>
    {
        private static readonly PropertyInfo[] NeverNull = Array.FindAll(typeof(T).GetProperties(), property =>
            property.PropertyType == typeof(string)
                && new NullabilityInfoContext().Create(property).WriteState == NullabilityState.NotNull);

        public static T FillIn(T payload)
        {
            foreach (var text in NeverNull.Where(text => text.GetValue(payload) is null))
            {
                text.SetValue(payload, "");
            }

            return payload;
        }
    }
}
