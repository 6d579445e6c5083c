using System.Web;

namespace Manor.Server.Core;

/// <summary>A call to the web API.</summary>
internal sealed record WebCall(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Form)
{
    /// <summary>A field of the form or else of the query; empty when neither has it.</summary>
    public string this[string field] => Form.GetValueOrDefault(field) ?? HttpUtility.ParseQueryString(Query)[field] ?? "";

    public static WebCall Parse(string method, string pathAndQuery, IReadOnlyDictionary<string, string> form)
    {
        var parts = pathAndQuery.Split('?', 2);
        return new WebCall(method.ToUpperInvariant(), parts[0], parts.ElementAtOrDefault(1) ?? "", form);
    }
}
