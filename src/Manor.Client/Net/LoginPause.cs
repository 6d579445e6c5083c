namespace Manor.Client.Net;

/// <summary>
/// How long the game waits before it logs in again by itself once a login has been refused for a passing reason (a server
/// that is busy, or down for maintenance, refuses every login): from a second, doubling each time, to half a minute, until a
/// login is accepted. It also remembers which refusal the player has been shown, so that it is shown once while it lasts.
/// </summary>
internal sealed class LoginPause
{
    private const double First = 1;
    private const double Longest = 30;

    private double length;
    private double endsAt;
    private string? shown;

    /// <summary>The pause that the last refusal began; 0 when the last login was accepted.</summary>
    public double Length => length;

    public bool IsOver(double now) => now >= endsAt;

    /// <summary>Begins a longer pause.</summary>
    /// <returns>Whether the player has not yet been shown this refusal.</returns>
    public bool Refused(double now, string message)
    {
        length = length == 0 ? First : Math.Min(length * 2, Longest);
        endsAt = now + length;
        var isNews = message != shown;
        shown = message;
        return isNews;
    }

    public void Accepted() => (length, endsAt, shown) = (0, 0, null);
}
