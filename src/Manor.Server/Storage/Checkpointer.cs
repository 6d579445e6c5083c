using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Manor.Server.Storage;

/// <summary>
/// Copies the log into the database file on a connection and a thread of its own, so that no commit waits for it. A commit only
/// appends to the log; the log starts again from its beginning once everything in it has been copied, which the writer sees when
/// it next begins. Under a steady stream of commits a copy never quite catches up, so then the writer finishes the short rest
/// itself, between requests (<see cref="RestartDue"/>), and the log stays bounded.
/// </summary>
/// <remarks>Everything but the thread's own work is called by the one writer, under the server's lock.</remarks>
internal sealed class Checkpointer : IDisposable
{
    private readonly string file;
    private readonly bool durable;
    private readonly Limits limits;
    private readonly SemaphoreSlim wake = new(0);
    private readonly Action<string> log;
    private Thread? thread;
    private SqliteConnection? connection;
    private volatile bool copying;
    private volatile int logPages;
    private int writtenSinceCopy;
    private bool disposed;

    public Checkpointer(string file, bool durable, Limits limits, Action<string> log)
    {
        this.file = file;
        this.durable = durable;
        this.limits = limits;
        this.log = log;
    }

    /// <summary>When copies begin, and when the writer finishes one itself.</summary>
    /// <param name="CopyEvery">Pages written to the log that start a copy.</param>
    /// <param name="RestartAt">Pages in the log past which the writer finishes a copy between requests, when none waits.</param>
    /// <param name="RestartNow">Pages in the log past which it does so even if requests wait.</param>
    public sealed record Limits(int CopyEvery, int RestartAt, int RestartNow)
    {
        /// <summary>Copies of 4 MB of log, which is begun again past 32 MB, and past 48 MB even while requests wait.</summary>
        public static Limits Default { get; } = new(1000, 8000, 12000);
    }

    /// <summary>How many pages the log holds, as far as the writer knows: at most a little more than it does.</summary>
    public int LogPages => logPages + writtenSinceCopy;

    /// <summary>Whether the writer should finish a copy now (<see cref="Restart"/>): the log is long and no copy is running.</summary>
    public bool RestartDue(bool idle) => !copying && LogPages >= limits.RestartAt && (idle || LogPages >= limits.RestartNow);

    /// <summary>Counts what a commit wrote to the log, and starts a copy when enough has been.</summary>
    public void Written(int pages)
    {
        writtenSinceCopy += pages;

        // Once the log is long, the writer finishes the copy that has just ended, which leaves it only what came in meanwhile;
        // should that grow before the writer has a moment, another copy shortens it again. Past the last limit no copy begins,
        // as copies that follow one another would leave the writer no moment at all.
        var startAt = LogPages >= limits.RestartNow ? int.MaxValue
            : LogPages >= limits.RestartAt ? limits.CopyEvery / 4
            : limits.CopyEvery;
        if (!copying && !disposed && writtenSinceCopy >= startAt)
        {
            copying = true;
            logPages = LogPages;
            writtenSinceCopy = 0;
            Start();
            wake.Release();
        }
    }

    /// <summary>Copies the rest of the log on the writer's own connection, and lets its next commit begin the log again.</summary>
    public void Restart(sqlite3 writer)
    {
        var result = raw.sqlite3_wal_checkpoint_v2(writer, "main", raw.SQLITE_CHECKPOINT_RESTART, out var pages, out _);
        if (result != raw.SQLITE_OK && result != raw.SQLITE_BUSY)
        {
            log($"The log could not be begun again: {raw.sqlite3_errstr(result).utf8_to_string()}");
        }

        // Had it to give up, it tries again once a copy has run: not at every request.
        logPages = result == raw.SQLITE_OK ? 0 : Math.Min(Math.Max(pages, 0), limits.RestartAt - 1);
        writtenSinceCopy = 0;
    }

    /// <summary>Waits for a running copy, and closes the connection. Call it before the writer closes.</summary>
    public void Dispose()
    {
        disposed = true;
        wake.Release();
        thread?.Join();
        connection?.Dispose();
        wake.Dispose();
    }

    private void Start()
    {
        if (thread is null)
        {
            thread = new Thread(CopyWhenWoken) { IsBackground = true, Name = "Game server's checkpoints" };
            thread.Start();
        }
    }

    private void CopyWhenWoken()
    {
        while (true)
        {
            wake.Wait();
            if (disposed)
            {
                return;
            }

            try
            {
                Copy();
            }
            catch (Exception error)
            {
                // The next copy tries again; meanwhile the log only grows.
                log($"The log could not be copied into the database: {error.Message}");
            }
            finally
            {
                copying = false;
            }
        }
    }

    private void Copy()
    {
        if (connection is null)
        {
            var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            try
            {
                opened.Open();

                // A copy waits for the disk before the log may be written over, as the log's own commits do not.
                using var command = new SqliteCommand($"PRAGMA synchronous = {(durable ? "NORMAL" : "OFF")}", opened);
                command.ExecuteNonQuery();
            }
            catch
            {
                opened.Dispose();
                throw;
            }

            connection = opened;
        }

        var result = raw.sqlite3_wal_checkpoint_v2(connection.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out var pages, out _);

        if (result is not raw.SQLITE_OK and not raw.SQLITE_BUSY)
        {
            throw new SqliteException(raw.sqlite3_errstr(result).utf8_to_string(), result);
        }

        if (pages >= 0)
        {
            logPages = pages;
        }
    }
}
