namespace Manor.Server.Shared;

/// <summary>The game's time. Days turn at midnight in China (UTC+8), and weeks begin on Monday.</summary>
internal sealed class Calendar(TimeProvider clock)
{
    public const int SecondsInDay = 86_400;

    private const int ChinaOffset = 8 * 3600;

    // Day 0, the first of January 1970, was a Thursday.
    private const int DaysFromMonday = 3;

    /// <summary>The present moment, in China time.</summary>
    public DateTimeOffset Time => clock.GetUtcNow().ToOffset(TimeSpan.FromSeconds(ChinaOffset));

    /// <summary>Unix seconds: the form in which times are stored and sent.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The day's number; tomorrow's is one more.</summary>
    public int Today => DayOf(Now);

    /// <summary>The week's number; next week's is one more.</summary>
    public int Week => (Today + DaysFromMonday) / 7;

    /// <summary>1 on Monday to 7 on Sunday.</summary>
    public int Weekday => (Today + DaysFromMonday) % 7 + 1;

    public long StartOfToday => StartOf(Today);

    public long StartOfWeek => StartOf(Today - Weekday + 1);

    public static int DayOf(long unixSeconds) => (int)((unixSeconds + ChinaOffset) / SecondsInDay);

    public static long StartOf(int day) => (long)day * SecondsInDay - ChinaOffset;
}
