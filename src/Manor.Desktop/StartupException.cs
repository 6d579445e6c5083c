using Manor.Server;

namespace Manor.Desktop;

/// <summary>
/// The game cannot run as asked. The message is one line, meant for the person who started it; the Chinese tells a player the
/// same in a few words, beside it in the message box: what went wrong and, where the player can mend it, how.
/// </summary>
internal sealed class StartupException(string chinese, string message, Exception? cause = null) : Exception(message, cause)
{
    public string Chinese { get; } = chinese;

    /// <summary>A mistake in a flag, a variable or settings.json, which the message names.</summary>
    public static StartupException InSettings(string message) => new("设置有误，游戏没有启动。", message);

    /// <summary>The data folder cannot be used, as the game found when it opened or wrote it.</summary>
    public static StartupException InDataFolder(DataFolderException error) => new(Explained(error.Problem), error.Message, error);

    /// <summary>The local server did not start, for a reason in the data folder where it says one.</summary>
    public static StartupException FromLocalServer(DataFolderProblem? problem, string reason, Exception? cause = null) =>
        new($"本地服务器没有启动。{(problem is { } known ? Explained(known) : "")}", $"The local server did not start. {reason}", cause);

    private static string Explained(DataFolderProblem problem) => problem switch
    {
        DataFolderProblem.InUse => "另一个游戏正在使用数据文件夹。请先关闭那个游戏，再启动。",
        DataFolderProblem.Full => "数据文件夹所在的磁盘满了。请腾出一些空间，再启动游戏。",
        DataFolderProblem.ReadOnly => "数据文件夹是只读的，游戏无法保存。请换一个可以写入的文件夹（--data-dir）。",
        DataFolderProblem.Newer => "数据文件夹是新版本的游戏写的。请更新游戏，再启动。",
        _ => "数据文件夹无法使用。请换一个文件夹（--data-dir）。",
    };
}
