using System.Globalization;

namespace Manor.Client.Net;

/// <summary>
/// The server's clock and time zone, as its answers give them. The game's days are the server's, and the player's device may
/// be set to another zone, or to the wrong time.
/// </summary>
public sealed class ServerClock : BaseManager<ServerClock>
{
    // Zones differ by whole quarter hours, which the time of one answer is easily close enough to tell.
    private static readonly long QuarterHour = TimeSpan.FromMinutes(15).Ticks;

    private TimeSpan lead;
    private TimeSpan? zone;

    /// <summary>The present moment on the server's clock, in its zone; the device's own until an answer has said otherwise.</summary>
    public DateTimeOffset Now
    {
        get
        {
            var device = Game.Host.Clock;
            return (device.GetUtcNow() + lead).ToOffset(zone ?? device.LocalTimeZone.GetUtcOffset(device.GetUtcNow()));
        }
    }

    /// <summary>Takes the time of an answer: a date and time with or without its zone, or Unix seconds, which have none.</summary>
    public void Hear(string? time)
    {
        if (string.IsNullOrWhiteSpace(time))
        {
            return;
        }

        var deviceNow = Game.Host.Clock.GetUtcNow();
        if (long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
        {
            if (seconds is > 0 and < 253_402_300_800)
            {
                lead = DateTimeOffset.FromUnixTimeSeconds(seconds) - deviceNow;
            }
        }
        else if (DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stamped))
        {
            if (HasZone(time))
            {
                (lead, zone) = (stamped - deviceNow, stamped.Offset);
            }
            else
            {
                // A wall-clock time without a zone: its distance from the device's UTC is the zone, to the nearest quarter hour.
                var offset = stamped.DateTime - deviceNow.UtcDateTime;
                zone = TimeSpan.FromTicks((long)Math.Round(offset.Ticks / (double)QuarterHour) * QuarterHour);
                lead = offset - zone.Value;
            }
        }
    }

    // A sign after the time of day begins a zone; those before it are the date's.
    private static bool HasZone(string time) =>
        time.EndsWith('Z') || (time.IndexOf(':', StringComparison.Ordinal) is var clock and >= 0 && time.LastIndexOfAny(['+', '-']) > clock);
}
