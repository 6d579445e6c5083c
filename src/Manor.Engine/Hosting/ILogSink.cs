/*
 * Passes log lines, each with its level, to whatever sink GameHost.Log holds.
 */
namespace Manor.Engine.Hosting;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Fault,
}

public interface ILogSink
{
    void Write(LogLevel level, string line);
}
