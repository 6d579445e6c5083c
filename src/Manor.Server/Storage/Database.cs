using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Manor.Server.Storage;

/// <summary>
/// The SQLite file. Statements are interpolated strings whose holes become parameters, never SQL text; each is prepared
/// once. A decimal is stored as an integer of <see cref="FixedPoint"/> units, so sums in SQL are exact.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Dictionary<string, Statement> prepared = [];
    private readonly FileStream folderLock;
    private readonly SqliteConnection connection;
    private readonly string logFile;
    private readonly Checkpointer checkpointer;
    private FileStream? openLog;

    public Database(string folder, bool durable, Action<string> log, Checkpointer.Limits? checkpoints = null)
    {
        folderLock = LockFolder(folder);
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        logFile = file.DataSource + "-wal";
        connection = new SqliteConnection(file.ToString());
        checkpointer = new Checkpointer(file.DataSource, durable, checkpoints ?? Checkpointer.Limits.Default, log);
        try
        {
            connection.Open();
            // A commit only writes the log; SyncToDisk then flushes it once for every commit made meanwhile. Checkpoints still wait
            // for the disk, so that the file is never left behind its log, and run on a connection of their own.
            RunScript($"""
                PRAGMA synchronous = {(durable ? "NORMAL" : "OFF")}; PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
                PRAGMA foreign_keys = ON
                """);
        }
        catch (SqliteException error)
        {
            Dispose();
            throw DataFolderException.Explain(folder, error) ?? DataFolderException.Unusable($"The database {file.DataSource}", error);
        }
    }

    /// <returns>How many rows changed.</returns>
    public int Run(FormattableString sql)
    {
        var statement = Bind(sql);
        try
        {
            return statement.Execute();
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <returns>The new row's id.</returns>
    public long Insert(FormattableString sql)
    {
        Run(sql);
        return SQLitePCL.raw.sqlite3_last_insert_rowid(connection.Handle);
    }

    /// <summary>Reads each row as one value, or as a record or tuple whose members are the columns in order.</summary>
    public List<T> All<T>(FormattableString sql)
    {
        var statement = Bind(sql);
        try
        {
            var rows = new List<T>();
            while (statement.Step())
            {
                rows.Add(Columns.ReadRow<T>(statement));
            }

            return rows;
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? One<T>(FormattableString sql)
    {
        var statement = Bind(sql);
        try
        {
            return statement.Step() ? Columns.ReadRow<T>(statement) : default;
        }
        finally
        {
            statement.Reset();
        }
    }

    public bool Any(FormattableString sql)
    {
        var statement = Bind(sql);
        try
        {
            return statement.Step();
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>Runs statements that are written out in the source, such as a migration.</summary>
    public void RunScript(string script)
    {
        using var command = new SqliteCommand(script, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Commits the work, or undoes all of it if it throws.</summary>
    /// <returns>Whether the work changed any row, and so wrote to the log.</returns>
    public bool Transact(Action work)
    {
        var before = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
        Run($"BEGIN");
        try
        {
            work();
            Run($"COMMIT");
            if (SQLitePCL.raw.sqlite3_total_changes(connection.Handle) == before)
            {
                return false;
            }

            SQLitePCL.raw.sqlite3_db_status(connection.Handle, SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_WRITE, out var pages, out _, 1);
            checkpointer.Written(pages);
            return true;
        }
        // After some failures, a full disk among them, SQLite has already rolled back.
        catch when (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            Run($"ROLLBACK");
            throw;
        }
    }

    /// <summary>
    /// Keeps the log short while commits come one after another: finishes copying it into the file, when that is due, so that the
    /// next commit begins it again. It may wait for the disk, so call it between requests, and best when none waits.
    /// </summary>
    public void Checkpoint(bool idle)
    {
        if (checkpointer.RestartDue(idle))
        {
            checkpointer.Restart(connection.Handle!);
        }
    }

    /// <summary>
    /// Waits until every commit made so far is on the disk. It may run on any thread, while other work goes on: it only flushes
    /// the log file, which SQLite never locks, and keeps it open until the database closes.
    /// </summary>
    public void SyncToDisk()
    {
        openLog ??= new FileStream(logFile, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        DataSync.Flush(openLog);
    }

    public void Dispose()
    {
        foreach (var statement in prepared.Values)
        {
            statement.Dispose();
        }

        // The last connection to close copies the whole log into the file and removes it.
        checkpointer.Dispose();
        connection.Dispose();
        openLog?.Dispose();
        folderLock.Dispose();
    }

    // The system releases the lock when the process ends, however it ends.
    private static FileStream LockFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, "server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw DataFolderException.Explain(folder, error) ?? DataFolderException.InUse(folder, error);
        }
    }

    private Statement Bind(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var statement))
        {
            var slots = Enumerable.Range(1, sql.ArgumentCount).Select(slot => (object)$"?{slot}").ToArray();
            statement = new Statement(connection.Handle!, string.Format(CultureInfo.InvariantCulture, sql.Format, slots));
            prepared.Add(sql.Format, statement);
        }

        return statement.Bind(sql);
    }
}
