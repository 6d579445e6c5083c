/*
 * Sends messages to the engine's log if their category is enabled. The three public log methods
 * differ only in the engine method they hand to Write, which does the filtering and the markup.
 * The enabled set belongs to the running game and starts with All.
 */
namespace Manor.Client.Framework;

/// <summary>A log filtered by category. It writes nothing for a category that is not enabled.</summary>
public static class Debug_Mgr
{
    public enum LogType
    {
        None,
        All,
        Driver,
        Manager,
        Collider,
        Quadtree,
    }

    /// <summary>The enabled categories of the running game.</summary>
    public static HashSet<LogType> logDomains => Categories.GetInstance.logDict;

    public static void Log(object message, LogType category) => Write(Engine.Log.Info, message, category);

    public static void LogWarning(object message, LogType category) => Write(Engine.Log.Warning, message, category);

    public static void LogError(object message, LogType category) => Write(Engine.Log.Error, message, category);

    public static LogType[] GetEnumValues() => Enum.GetValues<LogType>();

    private static void Write(Action<string> log, object message, LogType category)
    {
        // All is tested first and lets every category through, so narrowing the log means removing
        // All as well as adding categories. With All and Driver both enabled, a Driver message is
        // written once, in the first colour.
        if (logDomains.Contains(LogType.All))
        {
            log($"<b><col=#008AFF>[{category}]  </col></b>{message}");
        }
        else if (logDomains.Contains(category))
        {
            log($"<b><col=#45FFE0>[{category}]  </col></b>{message}");
        }
    }

    private sealed class Categories : BaseManager<Categories>
    {
        public HashSet<LogType> logDict { get; } = [LogType.All];
    }
}
