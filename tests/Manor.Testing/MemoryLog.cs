using Manor.Engine.Hosting;

namespace Manor.Testing;

public sealed class MemoryLog : ILogSink
{
    private const int MostLines = 4000;
    private const int LookBack = 4;

    /// <summary>The latest lines, without the repeats of what is traced every frame.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>A test that provokes one on purpose clears this.</summary>
    public List<string> Faults { get; } = [];

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Fault)
        {
            Faults.Add(line);
        }

        if (Lines.IndexOf(line, Math.Max(0, Lines.Count - LookBack)) < 0)
        {
            Lines.RemoveRange(0, Lines.Count < MostLines ? 0 : MostLines / 2);
            Lines.Add(line);
        }
    }
}
