using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Manor.Server.Storage;

/// <summary>
/// One prepared statement, bound and stepped straight through SQLite's own calls: every request runs dozens of them, and the
/// general ADO.NET path costs more than SQLite itself does for each.
/// </summary>
internal sealed class Statement : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt handle;

    /// <param name="sql">One statement whose parameters are <c>?1</c>, <c>?2</c> and so on.</param>
    public Statement(sqlite3 db, string sql)
    {
        this.db = db;
        var result = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out handle, out var rest);
        SqliteException.ThrowExceptionForRC(result, db);
        if (!string.IsNullOrWhiteSpace(rest))
        {
            handle.Dispose();
            throw new InvalidOperationException($"One statement at a time: {sql}");
        }
    }

    public int ColumnCount => raw.sqlite3_column_count(handle);

    /// <summary>Binds the values in order, as <see cref="Columns.ToStored"/> gives them.</summary>
    public Statement Bind(FormattableString sql)
    {
        for (var index = 0; index < sql.ArgumentCount; index++)
        {
            var slot = index + 1;
            var result = Columns.ToStored(sql.GetArgument(index)) switch
            {
                DBNull => raw.sqlite3_bind_null(handle, slot),
                long number => raw.sqlite3_bind_int64(handle, slot, number),
                int number => raw.sqlite3_bind_int64(handle, slot, number),
                short number => raw.sqlite3_bind_int64(handle, slot, number),
                byte number => raw.sqlite3_bind_int64(handle, slot, number),
                bool yes => raw.sqlite3_bind_int64(handle, slot, yes ? 1 : 0),
                double number => raw.sqlite3_bind_double(handle, slot, number),
                float number => raw.sqlite3_bind_double(handle, slot, number),
                string text => raw.sqlite3_bind_text(handle, slot, text),
                byte[] bytes => raw.sqlite3_bind_blob(handle, slot, bytes),
                var other => throw new NotSupportedException($"A {other.GetType().Name} has no column type: {sql.Format}"),
            };
            SqliteException.ThrowExceptionForRC(result, db);
        }

        return this;
    }

    /// <returns>Whether a row has been read; false once the statement is done.</returns>
    public bool Step()
    {
        var result = raw.sqlite3_step(handle);
        if (result == raw.SQLITE_ROW)
        {
            return true;
        }

        if (result != raw.SQLITE_DONE)
        {
            SqliteException.ThrowExceptionForRC(result, db);
        }

        return false;
    }

    /// <summary>Runs it to the end.</summary>
    /// <returns>How many rows it changed.</returns>
    public int Execute()
    {
        while (Step())
        {
        }

        return raw.sqlite3_stmt_readonly(handle) != 0 ? -1 : raw.sqlite3_changes(db);
    }

    /// <summary>Makes it ready to run again, and lets go of what it bound.</summary>
    public void Reset()
    {
        raw.sqlite3_reset(handle);
        raw.sqlite3_clear_bindings(handle);
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(handle, column) == raw.SQLITE_NULL;

    public long Int64(int column) => raw.sqlite3_column_int64(handle, column);

    /// <summary>The value as SQLite stores it: a long, a double, a string or bytes.</summary>
    public object Value(int column) => raw.sqlite3_column_type(handle, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(handle, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(handle, column),
        raw.SQLITE_TEXT => raw.sqlite3_column_text(handle, column).utf8_to_string(),
        raw.SQLITE_NULL => DBNull.Value,
        _ => raw.sqlite3_column_blob(handle, column).ToArray(),
    };

    public void Dispose() => handle.Dispose();
}
