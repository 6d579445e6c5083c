using Manor.Engine.Storage;
using Manor.Server;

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
            throw StartupException.InDataFolder(
                DataFolderException.ProblemOf(error) == DataFolderProblem.Full ? DataFolderException.Full(root, error)
                : !CanWrite(root) ? DataFolderException.ReadOnly(root, error)
                : error is IOException && File.Exists(claimFile) ? DataFolderException.InUse(root, error)
                : DataFolderException.Unusable($"The data folder {root}", error));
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

    /// <summary>Why a file of this folder could not be read or written, in words for the player.</summary>
    public StartupException Explain(Exception error) => StartupException.InDataFolder(
        DataFolderException.Explain(Root, error) ?? DataFolderException.Unusable($"The data folder {Root}", error));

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
