using Manor.Engine.Storage;

namespace Manor.Desktop;

/// <summary>The folder in which a player's files last between runs. One game at a time holds it.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system releases the lock when the process ends, however it ends.
    private readonly FileStream claim;

    public DataFolder(string root)
    {
        Root = root;
        var claimFile = Path.Combine(root, "game.lock");
        try
        {
            Directory.CreateDirectory(root);
            claim = new FileStream(claimFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw !CanWrite(root)
                ? new StartupException("数据文件夹是只读的，游戏无法保存。", $"The data folder {root} is read-only. Give one that can be written, with --data-dir.", error)
                : error is IOException && File.Exists(claimFile)
                ? new StartupException("另一个游戏正在使用数据文件夹。请先关闭它。", $"Another game is using the data folder {root}. Close it, or give another --data-dir.", error)
                : new StartupException("数据文件夹无法使用。", $"The data folder {root} cannot be used: {error.Message}", error);
        }
    }

    public string Root { get; }
    public string Logs => Path.Combine(Root, "logs");
    public string Secrets => Path.Combine(Root, "secrets");

    /// <summary>A short text kept in a file of its own; "" when there is none.</summary>
    public string Recall(string name) => Path.Combine(Root, name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public string Remember(string name, string text)
    {
        AtomicFile.Write(Path.Combine(Root, name), text);
        return text;
    }

    public void Dispose() => claim.Dispose();

    // Asked only once the folder has failed: a lock that another game holds says nothing of whether it can be written.
    private static bool CanWrite(string root)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(root, $".probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
