using System.Text;

namespace Manor.Server.Core;

/// <summary>A call to the web API.</summary>
/// <param name="Fields">The form's fields, and those of the query that the form lacks.</param>
internal sealed record WebCall(string Method, string Path, IReadOnlyDictionary<string, string> Fields)
{
    /// <summary>A field of the form or else of the query; empty when neither has it.</summary>
    public string this[string field] => Fields.GetValueOrDefault(field) ?? "";

    /// <returns>
    /// Null when the query cannot be read as strictly as a form, or a field holds a NUL, or bytes that are no UTF-8 and were decoded
    /// as the replacement character.
    /// </returns>
    public static WebCall? Parse(string method, string pathAndQuery, IReadOnlyDictionary<string, string> form)
    {
        var parts = pathAndQuery.Split('?', 2);
        if (FormFields.Decode(Encoding.UTF8.GetBytes(parts.ElementAtOrDefault(1) ?? "")) is not { } query)
        {
            return null;
        }

        var fields = new Dictionary<string, string>(form);
        foreach (var (name, value) in query)
        {
            fields.TryAdd(name, value);
        }

        return fields.Any(field => IsDamaged(field.Key) || IsDamaged(field.Value))
            ? null
            : new WebCall(method.ToUpperInvariant(), parts[0], fields);
    }

    private static bool IsDamaged(string text) => text.AsSpan().IndexOfAny('\0', '\uFFFD') >= 0;
}
