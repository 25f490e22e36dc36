/*
 * Lends pooled SQLite connections to reading callbacks, one caller per connection at a time, and
 * opens another when the pool is empty.
 */
using System.Collections.Concurrent;

namespace LocalServer.Storage;

/// <summary>The reading connections of the player database, a pool that grows to as many as read at once.</summary>
internal sealed class StoreReaders : IDisposable
{
    private readonly string connectionString;
    private readonly ConcurrentBag<StoreConnection> readers = new();
    private volatile bool disposed;

    public StoreReaders(string connectionString)
    {
        this.connectionString = connectionString;
    }

    /// <summary>
    /// The connection goes back even when the work throws, so the work must finish with its rows
    /// before returning.
    /// </summary>
    public T Read<T>(Func<StoreConnection, T> work)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!readers.TryTake(out var reader))
        {
            reader = new StoreConnection(connectionString);
        }

        try
        {
            return work(reader);
        }
        finally
        {
            // A read that outlasts disposal closes its own connection instead of pooling it.
            if (disposed)
            {
                reader.Dispose();
            }
            else
            {
                readers.Add(reader);
            }
        }
    }

    public void Dispose()
    {
        disposed = true;
        while (readers.TryTake(out var reader))
        {
            reader.Dispose();
        }
    }
}
