/*
 * Keeps one text per weekday; On lines them up Monday first and takes index weekday - 1, so 0 or 8
 * falls outside the array and gives null instead of throwing.
 */
namespace Manor.Protocol.Farm;

/// <summary>The week's sign-in record.</summary>
public class SignDay
{
    public const string Signed = "已签到";
    public const string Unsigned = "未签到";

    public string Monday = "";
    public string Tuesday = "";
    public string Wednesday = "";
    public string Thursday = "";
    public string Friday = "";
    public string Saturday = "";
    public string Sunday = "";

    /// <param name="weekday">1 for Monday to 7 for Sunday.</param>
    public string? On(int weekday) =>
        new[] { Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday }.ElementAtOrDefault(weekday - 1);
}
