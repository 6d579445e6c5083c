namespace Manor.Desktop;

/// <summary>
/// The system clock in the local server's time zone. The sign-in screen takes today from the device, and elsewhere in the world
/// that would for hours be another day than the one the server signs for.
/// </summary>
internal sealed class LocalServerClock : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("China", TimeSpan.FromHours(8), null, null);
}
