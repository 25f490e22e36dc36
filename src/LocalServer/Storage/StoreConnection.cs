using LocalServer.Protocol;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace LocalServer.Storage;

/// <summary>
/// One SQLite connection with its statements, each prepared the first time it runs and kept for the connection's
/// life. Statements run straight on SQLite's own calls: values are bound in place (text as it is held, no copy)
/// and no command or reader object is made per run, since every request runs a few of them. Only one thread uses
/// a connection at a time.
/// </summary>
internal sealed class StoreConnection : IDisposable
{
    // As long as a statement waits for a lock before it fails, as the library's own commands do.
    private const int BusyWaitMilliseconds = 30_000;

    private readonly SqliteConnection connection;
    private readonly sqlite3 db;
    private readonly Dictionary<string, Prepared> prepared = new(StringComparer.Ordinal);
    private bool open;

    public StoreConnection(string connectionString)
    {
        connection = new SqliteConnection(connectionString);
        connection.Open();
        db = connection.Handle!;
        raw.sqlite3_busy_timeout(db, BusyWaitMilliseconds);
    }

    /// <summary>Begins a transaction every statement joins until it is committed or ended.</summary>
    public void Begin()
    {
        Execute("BEGIN");
        open = true;
    }

    public void Commit()
    {
        if (open)
        {
            Execute("COMMIT");
            open = false;
        }
    }

    /// <summary>Ends the open transaction; one that did not commit is rolled back.</summary>
    public void End()
    {
        if (!open)
        {
            return;
        }

        open = false;
        if (raw.sqlite3_get_autocommit(db) == 0)
        {
            Execute("ROLLBACK");
        }
    }

    /// <summary>Runs every statement of the text; the rows changed, counted over the statements that write.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        var changed = 0;
        var script = Script(sql);
        for (var i = 0; Next(script, i, parameters) is { } statement; i++)
        {
            Bind(statement, parameters);
            try
            {
                int rc;
                while ((rc = raw.sqlite3_step(statement.Handle)) == raw.SQLITE_ROW)
                {
                }

                Check(rc, raw.SQLITE_DONE);
                changed += statement.Writes ? raw.sqlite3_changes(db) : 0;
            }
            finally
            {
                raw.sqlite3_reset(statement.Handle);
            }
        }

        return changed;
    }

    /// <summary>The first column of the first row (a long, double, string or <see cref="DBNull"/>), or null when there is no row.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters) =>
        First(sql, static row => row.Value(0), out var value, parameters) ? value : null;

    /// <summary>Every row of a single statement, each read by the map while it is current.</summary>
    public List<T> Rows<T>(string sql, Func<StoreRow, T> map, params (string Name, object? Value)[] parameters)
    {
        var list = new List<T>();
        var statement = Single(sql, parameters);
        Bind(statement, parameters);
        try
        {
            int rc;
            while ((rc = raw.sqlite3_step(statement.Handle)) == raw.SQLITE_ROW)
            {
                list.Add(map(new StoreRow(statement.Handle)));
            }

            Check(rc, raw.SQLITE_DONE);
        }
        finally
        {
            raw.sqlite3_reset(statement.Handle);
        }

        return list;
    }

    /// <summary>The first row of a single statement read by the map; false when there is none.</summary>
    public bool First<T>(string sql, Func<StoreRow, T> map, out T value, params (string Name, object? Value)[] parameters)
    {
        var statement = Single(sql, parameters);
        Bind(statement, parameters);
        try
        {
            var rc = raw.sqlite3_step(statement.Handle);
            if (rc == raw.SQLITE_ROW)
            {
                value = map(new StoreRow(statement.Handle));
                return true;
            }

            Check(rc, raw.SQLITE_DONE);
            value = default!;
            return false;
        }
        finally
        {
            raw.sqlite3_reset(statement.Handle);
        }
    }

    public void Dispose()
    {
        End();
        foreach (var script in prepared.Values)
        {
            foreach (var statement in script.Statements)
            {
                statement.Handle.Dispose();
            }
        }

        prepared.Clear();
        connection.Dispose();
    }

    private Statement Single(string sql, (string Name, object? Value)[] parameters)
    {
        var script = Script(sql);
        return Next(script, 0, parameters) is { } statement && Next(script, 1, parameters) is null
            ? statement
            : throw new InvalidOperationException("one statement expected");
    }

    private Prepared Script(string sql)
    {
        if (!prepared.TryGetValue(sql, out var script))
        {
            script = new Prepared(sql);
            prepared[sql] = script;
        }

        return script;
    }

    /// <summary>
    /// The statement at the index of the text, prepared when it is first reached: a statement may need what an
    /// earlier one of the same text created. Null past the last.
    /// </summary>
    private Statement? Next(Prepared script, int index, (string Name, object? Value)[] parameters)
    {
        while (index >= script.Statements.Count && script.Rest.Trim().Length > 0)
        {
            Check(raw.sqlite3_prepare_v2(db, script.Rest, out var handle, out var tail), raw.SQLITE_OK);
            script.Rest = tail ?? string.Empty;
            if (handle is null || handle.IsInvalid)
            {
                continue;
            }

            var names = parameters.Select(p => p.Name).ToArray();
            script.Statements.Add(new Statement(handle, raw.sqlite3_stmt_readonly(handle) == 0, names, names.Select(n => raw.sqlite3_bind_parameter_index(handle, n)).ToArray()));
        }

        return index < script.Statements.Count ? script.Statements[index] : null;
    }

    /// <summary>Binds every value by its name; a statement of several binds only the names it has.</summary>
    private void Bind(Statement statement, (string Name, object? Value)[] parameters)
    {
        var stmt = statement.Handle;
        for (var i = 0; i < parameters.Length; i++)
        {
            var (name, value) = parameters[i];
            var index = i < statement.Names.Length && string.Equals(statement.Names[i], name, StringComparison.Ordinal)
                ? statement.Indexes[i]
                : raw.sqlite3_bind_parameter_index(stmt, name);
            if (index == 0)
            {
                continue;
            }

            var rc = value switch
            {
                null or DBNull => raw.sqlite3_bind_null(stmt, index),
                string text => raw.sqlite3_bind_text16(stmt, index, text.AsSpan()),
                TextBuffer text => raw.sqlite3_bind_text16(stmt, index, text.Span),
                long number => raw.sqlite3_bind_int64(stmt, index, number),
                int number => raw.sqlite3_bind_int64(stmt, index, number),
                bool flag => raw.sqlite3_bind_int64(stmt, index, flag ? 1 : 0),
                double real => raw.sqlite3_bind_double(stmt, index, real),
                byte[] blob => raw.sqlite3_bind_blob(stmt, index, blob),
                _ => throw new ArgumentException("no SQLite value for " + value.GetType().Name, nameof(parameters)),
            };
            Check(rc, raw.SQLITE_OK);
        }
    }

    private void Check(int rc, int expected)
    {
        if (rc != expected)
        {
            SqliteException.ThrowExceptionForRC(rc, db);
            throw new SqliteException("SQLite returned " + rc, rc);
        }
    }

    private sealed record Statement(sqlite3_stmt Handle, bool Writes, string[] Names, int[] Indexes);

    /// <summary>The statements of one text prepared so far, and the text after them.</summary>
    private sealed class Prepared(string sql)
    {
        public List<Statement> Statements { get; } = new(1);

        public string Rest { get; set; } = sql;
    }
}

/// <summary>The current row of a statement, valid only inside the map that reads it.</summary>
internal readonly struct StoreRow
{
    private readonly sqlite3_stmt statement;

    public StoreRow(sqlite3_stmt statement)
    {
        this.statement = statement;
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;

    public string GetString(int column) => raw.sqlite3_column_text(statement, column).utf8_to_string();

    public long GetInt64(int column) => raw.sqlite3_column_int64(statement, column);

    public int GetInt32(int column) => (int)GetInt64(column);

    /// <summary>The column as the library reads it: a long, double, string, byte array or <see cref="DBNull"/>.</summary>
    public object Value(int column) => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => GetInt64(column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
        raw.SQLITE_TEXT => GetString(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
        _ => DBNull.Value,
    };
}
