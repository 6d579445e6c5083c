using Manor.Engine.Hosting;

namespace Manor.Engine;

/// <summary>Writes to the log of the running game.</summary>
public static class Log
{
    public static void Info(string? line) => Write(LogLevel.Information, line);

    public static void Warning(string? line) => Write(LogLevel.Warning, line);

    public static void Error(string? line) => Write(LogLevel.Error, line);

    /// <summary>Something that a sound build never does: an escaped exception, a missing resource. Tests fail on these.</summary>
    public static void Fault(string line) => Write(LogLevel.Fault, line);

    public static void Fault(Exception exception) => Fault(exception.ToString());

    private static void Write(LogLevel level, string? line) => Game.Current.Host.Log.Write(level, line ?? "");
}
