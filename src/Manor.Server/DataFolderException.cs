using Microsoft.Data.Sqlite;

namespace Manor.Server;

/// <summary>
/// The data folder cannot be used. The message says why and what to do, in words meant for the person who started the game;
/// the problem lets a host say the same in its own words.
/// </summary>
public sealed class DataFolderException : IOException
{
    private const int SqliteFull = 13;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;

    // Less room than this on the disk, and a failure to write is the disk's.
    private const long LeastRoom = 1 << 20;

    // ENOSPC and EROFS, as the runtime reports them on Unix; the two ways Windows says that a disk is full.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private DataFolderException(DataFolderProblem problem, string message, Exception? cause)
        : base(message, cause) => Problem = problem;

    public DataFolderProblem Problem { get; }

    public static DataFolderException InUse(string folder, Exception? cause = null) =>
        new(DataFolderProblem.InUse, $"Another game is using the data folder {folder}. Close it, or give another --data-dir.", cause);

    public static DataFolderException Full(string folder, Exception? cause = null) =>
        new(DataFolderProblem.Full, $"The disk that holds the data folder {folder} is full. Make room on it, then start the game again.", cause);

    public static DataFolderException ReadOnly(string folder, Exception? cause = null) =>
        new(DataFolderProblem.ReadOnly, $"The data folder {folder} is read-only. Give one that can be written, with --data-dir.", cause);

    public static DataFolderException Newer(string folder) =>
        new(DataFolderProblem.Newer, $"The data folder {folder} was written by a newer version of the game. Update the game, or give another --data-dir.", null);

    /// <param name="what">The file or folder, as the message names it.</param>
    public static DataFolderException Unusable(string what, Exception cause) =>
        new(DataFolderProblem.Unusable, $"{what} cannot be used: {cause.Message}", cause);

    /// <summary>A failure that the folder's disk or its permissions explain, said as such; nothing for any other.</summary>
    public static DataFolderException? Explain(string folder, Exception error) => (ProblemOf(error) ?? ProblemOfDisk(folder, error)) switch
    {
        DataFolderProblem.Full => Full(folder, error),
        DataFolderProblem.ReadOnly => ReadOnly(folder, error),
        _ => null,
    };

    /// <summary>What a failure to read or write the folder says of it; nothing when it says nothing of the folder.</summary>
    public static DataFolderProblem? ProblemOf(Exception error) => error switch
    {
        DataFolderException known => known.Problem,
        SqliteException { SqliteErrorCode: SqliteFull } => DataFolderProblem.Full,
        SqliteException { SqliteErrorCode: SqliteReadOnly } => DataFolderProblem.ReadOnly,
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => DataFolderProblem.Full,
        IOException { HResult: ReadOnlyFileSystem } or UnauthorizedAccessException => DataFolderProblem.ReadOnly,
        _ => null,
    };

    // SQLite says only that it failed to write when the disk fills as it maps its shared memory; the disk tells why.
    private static DataFolderProblem? ProblemOfDisk(string folder, Exception error)
    {
        try
        {
            return error is SqliteException { SqliteErrorCode: SqliteIoError } && new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < LeastRoom
                ? DataFolderProblem.Full
                : null;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>Why a data folder cannot be used.</summary>
public enum DataFolderProblem
{
    /// <summary>Its files cannot be opened or read, for a reason that the message gives.</summary>
    Unusable,
    InUse,
    Full,

    /// <summary>It cannot be written, because its disk is mounted so or its permissions say so.</summary>
    ReadOnly,

    /// <summary>A newer version of the game wrote it.</summary>
    Newer,
}
