using System.Globalization;
using System.Threading.Channels;
using Manor.Engine.Hosting;
using Serilog;

namespace Manor.Desktop.Logging;

/// <summary>The log: a few files of capped size, opened and written by another thread so that no frame waits for the disk.</summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    public const int FileBytes = 1 << 20;
    public const int FilesKept = 4;

    private const int LongestLine = 8000;
    private const int LongestBacklog = 4096;
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);

    private readonly Channel<Entry> backlog = Channel.CreateBounded<Entry>(LongestBacklog);
    private readonly RepeatFilter repeats;
    private readonly ITimer sweeper;
    private readonly Task writing;

    /// <param name="echo">Gets a copy of every line.</param>
    public FileLog(string folder, TextWriter? echo, TimeProvider clock)
    {
        repeats = new RepeatFilter((level, line) => backlog.Writer.TryWrite(new Entry(clock.GetUtcNow(), level, line)), Hold);
        sweeper = clock.CreateTimer(_ => repeats.Sweep(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        writing = Task.Run(() => WriteAllAsync(folder, echo));
    }

    public void Write(LogLevel level, string line) => repeats.Write(level, line);

    public void Dispose()
    {
        repeats.Sweep(everything: true);
        sweeper.Dispose();
        backlog.Writer.Complete();
        writing.Join();
    }

    // The sweeper runs only while a line is held: at rest nothing is logged, and a timer that fired each second anyway woke
    // three of the runtime's threads with it.
    private void Hold(bool isHolding)
    {
        var period = isHolding ? SweepPeriod : Timeout.InfiniteTimeSpan;
        sweeper.Change(period, period);
    }

    // A disk that takes no more loses the lines that it would not take, and never the game: the sink drops what it cannot
    // write, but closing flushes what it holds, and that can fail as well.
    private async Task WriteAllAsync(string folder, TextWriter? echo)
    {
        try
        {
            await WriteEachAsync(folder, echo);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            echo?.WriteLine($"The log could not be written to the end: {error.Message}");
        }
    }

    private async Task WriteEachAsync(string folder, TextWriter? echo)
    {
        using var files = new LoggerConfiguration().WriteTo.File(
            Path.Combine(folder, "manor.log"),
            outputTemplate: "{Line:l}{NewLine}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: FileBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FilesKept).CreateLogger();
        await foreach (var (time, level, line) in backlog.Reader.ReadAllAsync())
        {
            var shown = line.Length > LongestLine ? $"{line[..LongestLine]}…" : line;
            var text = string.Create(CultureInfo.InvariantCulture, $"{time.ToLocalTime():yyyy-MM-dd HH:mm:ss.fff} [{level}] {shown}");
            files.Information("{Line}", text);
            echo?.WriteLine(text);
        }
    }

    private sealed record Entry(DateTimeOffset Time, LogLevel Level, string Line);
}
