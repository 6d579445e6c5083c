using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Client.Net;

/// <summary>Keeps credentials, proofs that pay and legal identity out of the log.</summary>
public static class LogRedaction
{
    /// <summary>The JSON with the secret values emptied. A text that is no JSON cannot be vetted, and is withheld.</summary>
    public static string Redact(string json)
    {
        try
        {
            var tree = WireJson.Parse(json);
            foreach (var property in (tree as JContainer)?.Descendants().OfType<JProperty>().Where(IsSecret).ToList() ?? [])
            {
                property.Value = "";
            }

            return tree.ToString(Formatting.None);
        }
        catch (JsonException)
        {
            return $"({json.Length} characters, not JSON)";
        }
    }

    // A name is only a legal name beside an identity number; elsewhere it is a guild's.
    private static bool IsSecret(JProperty property) =>
        property.Name is "token" or "key" or "card_id" || (property.Name == "name" && property.Parent!["card_id"] is not null);
}
