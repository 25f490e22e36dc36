using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// One SQLite connection with its statements, each prepared the first time it runs and kept for the connection's
/// life. Only one thread uses a connection at a time.
/// </summary>
internal sealed class StoreConnection : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);
    private SqliteTransaction? open;

    public StoreConnection(string connectionString)
    {
        connection = new SqliteConnection(connectionString);
        connection.Open();
    }

    /// <summary>Begins a transaction every statement joins until it is committed or disposed.</summary>
    public SqliteTransaction Begin() => open = connection.BeginTransaction();

    public void Commit() => open?.Commit();

    /// <summary>Ends the open transaction; disposing one that did not commit rolls it back.</summary>
    public void End()
    {
        open?.Dispose();
        open = null;
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters) => Command(sql, parameters).ExecuteNonQuery();

    public object? Scalar(string sql, params (string Name, object? Value)[] parameters) => Command(sql, parameters).ExecuteScalar();

    /// <summary>
    /// A statement with its values bound as parameters, never spliced into the text. It joins the open
    /// transaction. Callers run it at once and never dispose it.
    /// </summary>
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        if (!prepared.TryGetValue(sql, out var cmd))
        {
            cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, _) in parameters)
            {
                cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
            }

            prepared[sql] = cmd;
        }

        cmd.Transaction = open;
        foreach (var (name, value) in parameters)
        {
            cmd.Parameters[name].Value = value ?? DBNull.Value;
        }

        return cmd;
    }

    public void Dispose()
    {
        foreach (var cmd in prepared.Values)
        {
            cmd.Dispose();
        }

        prepared.Clear();
        End();
        connection.Dispose();
    }
}
