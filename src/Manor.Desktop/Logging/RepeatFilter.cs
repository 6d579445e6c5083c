using System.Runtime.InteropServices;
using Manor.Engine.Hosting;

namespace Manor.Desktop.Logging;

/// <summary>
/// Passes a line on the first time, then only counts it for as long as it keeps coming, whatever comes in between.
/// Counting allocates nothing, so a line may be logged every frame. Any thread may write.
/// </summary>
/// <param name="holding">Told true when it begins to hold a line and false when a sweep leaves it none, in that order: only
/// while it holds one is there anything to sweep.</param>
internal sealed class RepeatFilter(Action<LogLevel, string> next, Action<bool>? holding = null) : ILogSink
{
    private readonly Dictionary<(LogLevel Level, string Line), Run> runs = [];

    public void Write(LogLevel level, string line)
    {
        lock (runs)
        {
            ref var run = ref CollectionsMarshal.GetValueRefOrAddDefault(runs, (level, line), out var isRepeat);
            run = new Run(isRepeat ? run.Repeats + 1 : 0, IsAlive: true);
            if (!isRepeat)
            {
                next(level, line);
                if (runs.Count == 1)
                {
                    holding?.Invoke(true);
                }
            }
        }
    }

    /// <summary>Forgets the lines that have not come since the last sweep, or all of them, and passes on their counts.</summary>
    public void Sweep(bool everything = false)
    {
        lock (runs)
        {
            foreach (var (key, run) in runs)
            {
                if (run.IsAlive && !everything)
                {
                    CollectionsMarshal.GetValueRefOrNullRef(runs, key) = run with { IsAlive = false };
                    continue;
                }

                runs.Remove(key);
                if (run.Repeats > 0)
                {
                    next(key.Level, $"{key.Line.AsSpan(0, FirstLineLength(key.Line))} (repeats: {run.Repeats})");
                }

                if (runs.Count == 0)
                {
                    holding?.Invoke(false);
                }
            }
        }
    }

    private static int FirstLineLength(string text) => text.AsSpan().IndexOfAny('\r', '\n') is >= 0 and var end ? end : text.Length;

    private readonly record struct Run(long Repeats, bool IsAlive);
}
