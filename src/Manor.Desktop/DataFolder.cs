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
        catch (IOException error) when (File.Exists(claimFile))
        {
            throw new StartupException($"Another game is using the data folder {root}. Close it, or give another --data-dir.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {root} cannot be used: {error.Message}", error);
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
}
