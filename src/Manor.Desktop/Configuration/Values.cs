/*
 * Checks and converts the raw text of a single value, whichever source it came from. Each public
 * method returns the usable value or throws a FormatException, which SettingsReader catches to
 * build its message; an exception of another type would slip past that catch.
 */
using System.Globalization;

namespace Manor.Desktop.Configuration;

/// <summary>Reads the values of options. A refusal completes the sentence "… must be".</summary>
internal static class Values
{
    /// <summary>
    /// Empty text and NUL are ruled out first because GetFullPath throws ArgumentException for
    /// them. A relative path is resolved against the working directory.
    /// </summary>
    public static string Folder(string text) => text.Length > 0 && !text.Contains('\0')
        ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(text))
        : throw new FormatException("the path of a folder");

    public static Uri Socket(string text) => Absolute(text) is { Scheme: "ws" or "wss", Fragment: "" } address
        ? address
        : throw new FormatException("a ws:// or wss:// address");

    // The login token travels over the web API.
    public static Uri Api(string text) => Absolute(text) is ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }) and var address
        ? address
        : throw new FormatException("an https:// address, or an http:// one on this machine");

    /// <summary>
    /// Returns the text as typed, not the form Uri would normalise it to.
    /// </summary>
    public static string WebAddress(string text) =>
        Absolute(text) is { Scheme: "http" or "https" } ? text : throw new FormatException("an http:// or https:// address");

    public static string Sha256(string text) =>
        text.Length == 64 && text.All(char.IsAsciiHexDigit) ? text : throw new FormatException("64 hexadecimal digits");

    public static string Key(string text) => text.Length > 0 ? text : throw new FormatException("a key of one character or more");

    public static int Count(string text) => Whole(text) is > 0 and var count ? count : throw new FormatException("a whole number above 0");

    /// <summary>
    /// Exactly two parts are needed: "540x960" passes, while "540", "540x960x2" and "540 x 960" are
    /// refused.
    /// </summary>
    public static WindowSize Size(string text) => text.Split('x') is [var width, var height] && IsSide(width) && IsSide(height)
        ? new WindowSize(Whole(width), Whole(height))
        : throw new FormatException($"a size such as 540x960, with sides from {WindowSize.Least} to {WindowSize.Most}");

    /// <summary>
    /// Lower-cased because a JSON true arrives from JsonElement.ToString as "True".
    /// </summary>
    public static bool Switch(string text) => text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException("true or false"),
    };

    private static bool IsSide(string text) => Whole(text) is >= WindowSize.Least and <= WindowSize.Most;

    /// <summary>
    /// Digits only: a sign, a space, a separator or a number too big for an int gives 0, which
    /// callers must treat as a refusal, as Count and IsSide do.
    /// </summary>
    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Null matches none of the callers' property patterns, so malformed text ends in the same
    /// refusal as a wrong scheme.
    /// </summary>
    private static Uri? Absolute(string text) => Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null;
}
