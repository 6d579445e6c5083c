using System.Globalization;

namespace Manor.Client.Framework;

public sealed partial class NumHelper
{
    /// <summary>What a countdown reads once its time has passed.</summary>
    public const string TimeIsUp = "00:00:00";

    private const long SecondsPerDay = 86400;
    private const long LongestWait = 36000;
    private const long LatestPrintable = 253402271999;

    public long GetCurrentUnixTime() => Game.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The moment on the Beijing clock.</summary>
    public string GetforUnixTime_nyr_sfm(long unixTimestamp) =>
        DateTime.UnixEpoch.AddSeconds(Math.Clamp(unixTimestamp, 0, LatestPrintable)).AddHours(8)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A duration, unpadded: 3725 is "1:2:5".</summary>
    public string GetHHMMSSforUnixTime(long unixTimestamp) => $"{unixTimestamp / 3600}:{unixTimestamp / 60 % 60}:{unixTimestamp % 60}";

    public string GetOffsetTimeToHHMMSS(long lastLoginTime) =>
        lastLoginTime != 0 && Until(lastLoginTime) is var left and >= 0 ? GetHHMMSSforUnixTime(left) : TimeIsUp;

    public long GetOffsetTime(long lastLoginTime) => lastLoginTime == 0 ? 0 : (long)MathF.Abs(Until(lastLoginTime));

    public long GetOffsetTimeDvalue(long lastLoginTime) => GetOffsetTime(lastLoginTime);

    /// <summary>Whole days from now to the time, never below 0.</summary>
    public int GetDayForUnixTime(string? TimeStr) =>
        string.IsNullOrEmpty(TimeStr) ? 0 : Days(Math.Max(0, Until(long.Parse(TimeStr, CultureInfo.InvariantCulture))));

    /// <summary>Whole days from now to the time, negative when it is past.</summary>
    public int GetDayForUnixTime(long lastLoginTime) => lastLoginTime == 0 ? 0 : Days(Until(lastLoginTime));

    public long GetSecondForUnixTime(long unixTimestamp) => Math.Clamp(Until(unixTimestamp), 0, LongestWait);

    /// <summary>To the next midnight UTC.</summary>
    public string GetTimeUntilMidnight() => GetHHMMSSforUnixTime((SecondsPerDay - GetCurrentUnixTime() % SecondsPerDay) % SecondsPerDay);

    private static int Days(long seconds)
    {
        var days = (int)(seconds / SecondsPerDay);
        Log.Error($"{days}天");
        return days;
    }

    private long Until(long unixTime) => unixTime - GetCurrentUnixTime();
}
